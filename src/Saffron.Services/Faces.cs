using Saffron.Services.Ads;
using Saffron.Services.Device;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Services;

/// <summary>The screens of the stand-ins. The game draws them, and each is discovered at first use unless a test has set its own.</summary>
public sealed class Faces
{
    public IAdCard AdCard { get => field ??= Find<IAdCard>(); set; }
    public IAdBanner AdBanner { get => field ??= Find<IAdBanner>(); set; }
    public IStoreSheet StoreSheet { get => field ??= Find<IStoreSheet>(); set; }
    public IAccountChooser AccountChooser { get => field ??= Find<IAccountChooser>(); set; }
    public INotice Notice { get => field ??= Find<INotice>(); set; }

    static T Find<T>() where T : class => Discovery.Create<T>().First();
}
