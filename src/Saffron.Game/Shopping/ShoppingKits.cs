/*
 * Each kit pairs a fixed name with a factory that builds a new service component per call.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Shopping;

public sealed class AdvertisementKit : IOutsideKit
{
    public string Name => "Advertisement";

    public Component Create() => new Advertisement();
}

public sealed class StoreKit : IOutsideKit
{
    public string Name => "IAP";

    public Component Create() => new IAPManager();
}
