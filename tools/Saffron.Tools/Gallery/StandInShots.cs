using Saffron.Game;
using Saffron.Game.App.StandIns;
using Saffron.Services.Ads;
using Saffron.Services.Device;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Tools.Gallery;

/// <summary>The screens that stand in for outside services.</summary>
sealed class StandInShots : IGallerySource
{
    static readonly StoreProduct Bundle =
        new("bundle", ProductType.Consumable, "Master Bundle", "40,000 coins, 48 boosters and 3 unlimited boosters, 24 hours each.", 39.99m);

    /// <summary>
    /// One instance serves the entries of this source: their lambdas capture it and call it only
    /// when the entry is played.
    /// </summary>
    readonly StandInFaces faces = new();

    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("ad-rewarded", () => faces.Show(AdFormat.Rewarded, _ => { })),
        Shot("ad-interstitial", () => faces.Show(AdFormat.Interstitial, _ => { })),
        // The banner as it sits under the home page of a player far enough along to be shown one.
        new("stand-ins/ad-banner", game => game.EnterHome().SettleHome())
        {
            Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 110).Save },
        },
        Shot("store", () => faces.Show(Bundle, _ => { })),
        Shot("accounts-none", () => faces.Choose(IdentityProvider.Social, [], _ => { })),
        Shot("accounts", () => faces.Choose(IdentityProvider.Web, ["Mina", "Theo <b>the Bold", "Grandma Rosalind", "Kai"], _ => { })),
        // A name near the most the box takes, which it counts.
        new("stand-ins/accounts-long-name", game =>
        {
            // The list of accounts is empty, so the name has to be typed.
            faces.Choose(IdentityProvider.Social, [], _ => { });
            // The click gives the box the focus before Type sends its text, 20 characters here.
            game.Click("Entry");
            game.Type("Grandma Rosalind Kay");
            game.Run(1.5f);
        }),
        Shot("link", () => faces.Show(NoticeKind.Link, "https://social.example/saffron-street", () => { })),
        Shot("mail", () => faces.Show(NoticeKind.Mail, "support@saffron-street.example", () => { })),
        Shot("share", () => faces.Show(NoticeKind.Share, "Come and cook with me!\nhttps://store.example/saffron-street", () => { })),
        Shot("review", () => faces.Show(NoticeKind.Review, "", () => { })),
    ];

    static GalleryEntry Shot(string name, Action open) => new($"stand-ins/{name}", game =>
    {
        // Runs when the entry is played and not when Entries is listed, so listing the gallery
        // opens no screen.
        open();
        game.Run(1.5f);
    });
}
