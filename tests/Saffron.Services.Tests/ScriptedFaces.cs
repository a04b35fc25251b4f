using Saffron.Services.Ads;
using Saffron.Services.Device;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Services.Tests;

/// <summary>Screens that answer at once, as the test has told them to.</summary>
sealed class ScriptedFaces : IAdCard, IStoreSheet, IAccountChooser, INotice
{
    public ScriptedFaces(Faces faces) => (faces.AdCard, faces.StoreSheet, faces.AccountChooser, faces.Notice) = (this, this, this, this);

    public bool Agrees { get; set; } = true;
    public string? Name { get; set; }
    public IReadOnlyList<string> OfferedNames { get; private set; } = [];

    public void Show(AdFormat format, Action<bool> done) => done(Agrees);

    public void Show(StoreProduct product, Action<bool> done) => done(Agrees);

    public void Show(NoticeKind kind, string detail, Action done) => done();

    public void Choose(IdentityProvider provider, IReadOnlyList<string> knownNames, Action<string?> done)
    {
        OfferedNames = knownNames;
        done(Name);
    }
}
