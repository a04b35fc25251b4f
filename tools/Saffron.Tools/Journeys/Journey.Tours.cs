using Saffron.Game.App.StandIns;
using Saffron.Game.Core.UI;
using Saffron.Game.Level;
using Saffron.Game.Social;

namespace Saffron.Tools.Journeys;

// Now and then the player looks round the home page: opens each of its doors, tries each control behind it once, and comes back.
public sealed partial class Journey
{
    const int FirstTour = 30, LevelsATour = 70, BacksHome = 8, DoorPatience = 8, TriesAPopup = 24;

    /// <summary>Controls that a curious player still leaves alone: they lead on to a level, out of the game or out of the account.</summary>
    static readonly string[] LeftAlone = ["PlayButton", "Restore", "Quit", "Exit", "Decline", "Ad", "Tap", "Leave", "Delete", "SignOut"];

    /// <summary>
    /// Controls that share their words but lead each to a place of its own, such as a card's "Look" or a tab named like the button
    /// under it: each place's is tried.
    /// </summary>
    static readonly string[] ByPlace = ["Look", "Create"];

    int nextTour = FirstTour;
    bool boughtOnTour, pauseDue, signedInOnTour;

    /// <summary>How many doors and controls the player tried on the way.</summary>
    public int Tried { get; private set; }

    bool TourDue => Cleared >= nextTour;

    void LookRound(HeadlessGame game)
    {
        (nextTour, pauseDue) = (Cleared + LevelsATour, true);
        // The level's booster selector may be waiting: the player puts it off until after the tour.
        ComeHome(game);
        var doors = HomeControls(game).Select(control => control.Path).ToList();
        foreach (var door in doors)
        {
            // What a door gave flies to its counter first, and the page takes no touches meanwhile.
            if (!ComeHome(game) || !game.TryUntil(() => game.Clickable.Any(control => control.Path == door), DoorPatience)
                || game.Clickable.FirstOrDefault(control => control.Path == door) is not { } open)
                continue;
            Try(game, open);
            if (Popups() is [var opened, ..])
                LookInto(game, opened);
        }

        ComeHome(game);
    }

    /// <summary>
    /// Tries each control of a popup once, looking at it again after each try, since a tab shows controls of its own. What opens
    /// over a door's popup is closed again, but a team's page is looked round in its turn first; the popup that signing in leads
    /// to is looked round in place of the one signed in from.
    /// </summary>
    void LookInto(HeadlessGame game, BasePopup opened, BasePopup? under = null)
    {
        HashSet<string> tried = [];
        for (var tries = 0; tries < TriesAPopup && opened.Object.IsActiveInScene; tries++)
        {
            // A sheet of the system's, such as the one to share with, is answered first.
            if (Popups().FirstOrDefault() == opened && InnerControls(game, opened, tried) is [] && new[] { "OK", "Cancel" }.FirstOrDefault(game.CanClick) is { } shut)
            {
                game.Click(shut);
                game.Run(SettleSeconds / 2);
            }
            if (InnerControls(game, opened, tried) is not [var control, ..])
                break;
            tried.Add(KindOf(control));
            Try(game, control);
            if (SignIn(game) && !opened.Object.IsActiveInScene && Popups() is [var next, ..])
                (opened, tried) = (next, []);
            if (under is null && Popups().FirstOrDefault() is { } over && over != opened && over.GetType().Namespace?.StartsWith(TeamPages, StringComparison.Ordinal) == true)
                LookInto(game, over, under: opened);
            // Whatever that opened over the door's popup is looked at, and closed again.
            for (var back = 0; back < BacksHome && Popups().FirstOrDefault() is { } top && top != opened && top != under; back++)
                GoBack(game);
        }
    }

    const string TeamPages = "Saffron.Game.Social.Teams";

    /// <summary>
    /// Once on the way, the player who is asked for an account makes one of the journey's name, or takes it if it is known. Tells
    /// whether it signed in.
    /// </summary>
    bool SignIn(HeadlessGame game)
    {
        if (signedInOnTour || World.Find<AccountChooser>() is null || !game.CanClick("Entry"))
            return false;
        signedInOnTour = true;
        if (game.CanClick("Account0"))
        {
            game.Click("Account0");
        }
        else
        {
            game.Click("Entry");
            game.Type(PlayerName);
            game.Click("Create");
        }
        game.TryUntil(FirebaseSDKHelper.CheckAuthAndDatabaseStatus, DoorPatience);
        game.Run(SettleSeconds);
        Look(game);
        if (monkey)
            Trespass(game);
        return FirebaseSDKHelper.CheckAuthAndDatabaseStatus();
    }

    /// <summary>Back to the bare home page, by the back key or by the ways out of a popup that takes no back key.</summary>
    bool ComeHome(HeadlessGame game)
    {
        for (var step = 0; step < 2 * BacksHome; step++)
        {
            if (IsAtHome && Popups() is [] && !Application.IsPaused && game.CanClick("PlayButton"))
                return true;
            // The store's sheet is paid once on the way, and cancelled after that; an ad plays to its end, or is closed.
            if (Application.IsPaused)
            {
                if (!boughtOnTour && game.CanClick("StoreSheet/Buy"))
                {
                    boughtOnTour = true;
                    game.Click("StoreSheet/Buy");
                }
                game.Run(SettleSeconds * 3);
                if (Application.IsPaused && new[] { "Cancel", "Close" }.FirstOrDefault(game.CanClick) is { } shut)
                    game.Click(shut);
                game.Run(SettleSeconds / 2);
                Look(game);
            }
            else if (step % 2 == 0)
            {
                GoBack(game);
            }
            else if (WaysHome.Select(way => Control(game, way)).FirstOrDefault(way => way is not null) is { } way)
            {
                game.Click(game.PointOf(way));
                game.Run(SettleSeconds / 2);
                Look(game);
            }
        }
        return false;
    }

    static readonly string[] WaysHome = ["Claim", "Collect", "OK", "Continue", "TapToSkip", "NoThanks", "Close", "Tap", "Cancel"];

    /// <summary>In the next level after a tour, the player pauses once, and plays on.</summary>
    bool Pause(HeadlessGame game)
    {
        if (!pauseDue || !game.CanClick("Pause"))
            return false;
        pauseDue = false;
        Try(game, game.Find("Pause")!);
        if (Popups().FirstOrDefault() is PausePopup)
            GoBack(game);
        return true;
    }

    /// <summary>
    /// Taps the control where one of its kind is now, as a player does: a list may still be scrolling as its popup opens, and
    /// carry the very control that was seen out of reach.
    /// </summary>
    void Try(HeadlessGame game, SceneObject control)
    {
        if (!game.CanClick(control.Path))
            return;
        Picture(game, $"tour-{control.Name}");
        Tried++;
        game.Click(game.PointOf(control.Path));
        // An empty field, such as a new team's name, is filled in with the journey's own.
        if (control.Get<TextField>() is { Text: "" } && Keyboard.TextArea is not null)
            game.Type(PlayerName);
        game.Run(SettleSeconds);
        Look(game);
    }

    void GoBack(HeadlessGame game)
    {
        game.Back();
        game.Run(SettleSeconds / 2);
        Look(game);
    }

    /// <summary>The popups up, the front one first.</summary>
    static List<BasePopup> Popups() =>
        [.. World.FindAll<BasePopup>().Where(popup => popup is not Popup { IsClosing: true }).Reverse()];

    static IEnumerable<SceneObject> HomeControls(HeadlessGame game) =>
        game.Clickable.Where(control => !control.Path.StartsWith(AdBanner, StringComparison.Ordinal) && !LeftAlone.Contains(control.Name));

    /// <summary>One of each kind of control in the popup not yet tried: a list's rows are alike, and one of them is tried.</summary>
    static List<SceneObject> InnerControls(HeadlessGame game, BasePopup popup, HashSet<string> tried) =>
        [.. game.Clickable.Where(control => control.IsBelow(popup.Object) && !LeftAlone.Contains(control.Name) && control.Name != "Close" && !tried.Contains(KindOf(control)))
            .DistinctBy(KindOf)];

    static string KindOf(SceneObject control) => ByPlace.Contains(control.Name) && control.Parent is { } card ? $"{card.Name}/{control.Name}" : control.Name;
}
