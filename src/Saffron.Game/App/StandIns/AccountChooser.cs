using Saffron.Engine.UI.Scrolling;
using Saffron.Services.SignIn;

namespace Saffron.Game.App.StandIns;

/// <summary>Lists the accounts that the cloud folder knows for a provider, and makes a new one from a name.</summary>
public sealed class AccountChooser(IdentityProvider provider, IReadOnlyList<string> knownNames, Action<string?> done) : OutsideScreen
{
    const int NameLimit = 20;
    // Three accounts show whole, and the top edge of a fourth, before the list scrolls.
    const float RowHeight = 132, MostListHeight = 500;

    TextField entry = null!;
    ScrollView accounts = null!;
    Button create = null!;

    // Titled with the words of the button that opened it.
    string Title => Phrase(provider switch
    {
        IdentityProvider.Social => "sign-in/social",
        IdentityProvider.Web => "sign-in/web",
        _ => "sign-in/device",
    });

    public void Open() => Open(
        Dialog(Title, Dismiss, Accent.Teal,
            Hero("stand-ins/badge", 260),
            Body(Phrase(knownNames.Count > 0 ? "stand-ins/accounts/choose" : "stand-ins/accounts/first")),
            ScrollList([.. knownNames.Select(AccountRow)]).As(out accounts).SetActive(knownNames.Count > 0),
            LengthCounter.On(TextEntry(Phrase("stand-ins/accounts/name"), NameLimit), NameLimit - 6).As(out entry),
            PrimaryButton(Phrase("stand-ins/accounts/create"), () => Choose(entry.Text)).As(out create)));

    /// <summary>How many are up: a popup that asked for an account steps aside meanwhile, so that one card shows at a time.</summary>
    public static int Showing { get; private set; }

    protected override void OnEnable() => Showing++;

    protected override void OnDisable() => Showing--;

    protected override void OnWake()
    {
        accounts.FitRows(MostListHeight);
        create.Interactable = false;
        entry.Changed.Add(name => create.Interactable = !string.IsNullOrWhiteSpace(name));
        entry.Submitted.Add(Choose);
    }

    protected override void Dismiss() => Close(() => done(null));

    SceneObject AccountRow(string name, int index) =>
        Tappable(ListRow(Picture(Icons.User, 76), PlayerName(name), Picture(Icons.Next, 56)).Height(RowHeight), () => Choose(name))
            .Named($"Account{index}").Stretch();

    void Choose(string name)
    {
        if (!string.IsNullOrWhiteSpace(name))
            Close(() => done(name));
    }
}
