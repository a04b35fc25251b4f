/*
 * Turns each request into a new OutsideScreen dialog and opens it. A dialog cannot be reused,
 * because it is destroyed on closing and ignores further closes.
 */
using Saffron.Services.Ads;
using Saffron.Services.Device;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Game.App.StandIns;

/// <summary>Opens a fresh dialog whenever a stand-in has something to show.</summary>
public sealed class StandInFaces : IAdCard, IStoreSheet, IAccountChooser, INotice
{
    public void Show(AdFormat format, Action<bool> done) => new SampleAdCard(format, done).Open();

    public void Show(StoreProduct product, Action<bool> done) => new StoreSheet(product, done).Open();

    public void Show(NoticeKind kind, string detail, Action done) => new Notice(kind, detail, done).Open();

    /// <summary>
    /// The callback gets the chosen name, or null if the player backs out.
    /// </summary>
    public void Choose(IdentityProvider provider, IReadOnlyList<string> knownNames, Action<string?> done) =>
        new AccountChooser(provider, knownNames, done).Open();
}
