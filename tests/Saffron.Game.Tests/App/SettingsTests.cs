/*
 * Opens the settings popup over the home page of a headless game and works its controls by name.
 * Every test begins with InSettings, which starts a returning player, lets the home page settle
 * and shows the popup, with a developer's button or a host window on request. A test then clicks
 * or signs in, runs the game until the change shows, and reads it back from the coins, the labels
 * or the requests left in Screen. Player, popups and screen are static state, so each test holds
 * its game in a using declaration.
 */
using Saffron.Game.App.Developer;
using Saffron.Game.Level;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class SettingsTests
{
    [Fact]
    public void A_social_page_pays_on_the_first_return_only()
    {
        using var game = InSettings();
        for (var visit = 0; visit < 2; visit++)
        {
            game.Click("LikeUs");
            // The page leaves the game paused until its notice is closed, so each click waits for
            // the pause to change first.
            game.Until(() => Application.IsPaused);
            game.Click("Notice/Close");
            game.Until(() => !Application.IsPaused);
            // The sum is the same in both rounds: a second payment would show as more than 1100 on
            // the second visit.
            Assert.Equal(1100, Player.Instance.Coin);
        }
    }

    [Fact]
    public void The_developer_panel_opens_on_the_fourth_tap_and_starts_only_a_real_level()
    {
        using var game = InSettings(developer: true);
        for (var tap = 0; tap < 4; tap++)
        {
            // Read before each tap, so the panel must still be closed after three of them.
            Assert.False(DevPanel.Playing);
            game.Click("Developer");
        }

        game.Run(1);
        // Single also proves that the fourth tap opened one panel and not several, since a second
        // text field would throw.
        var level = World.FindAll<TextField>().Single();
        level.Text = "0";
        game.Click("DevPanel/Play");
        game.Run(1);
        // Level 0 is refused: a second after the press the panel is still open.
        Assert.True(DevPanel.Playing);

        level.Text = "4";
        game.Click("DevPanel/Play");
        // Both conditions are needed before the session is read, as the field must be there and
        // the loading over.
        game.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
        Assert.Equal((4, false), (SessionInfo.current!.design.number, DevPanel.Playing));
    }

    [Fact]
    public void In_a_window_the_full_screen_button_asks_the_host_to_fill_the_display_says_how_to_go_back_and_quit_closes_the_game()
    {
        using var game = InSettings(inAWindow: true);
        game.Run(1);
        game.Click("Settings/FullScreen");
        // The button leaves a request, which the test takes in the host's place. No host reports
        // back here, yet the label must already offer the way back.
        Assert.Equal(true, Screen.TakeFillDisplayAsked());
        Assert.Contains("Window (F11)", game.Texts);
        Assert.False(Application.QuitRequested);
        game.Click("Settings/Quit");
        Assert.True(Application.QuitRequested);
    }

    // F11 switches the view whatever is open, and the button says what a press would do now.
    [Fact]
    public void The_full_screen_button_follows_a_switch_that_its_key_makes_while_the_settings_are_open()
    {
        using var game = InSettings(inAWindow: true);
        game.Run(1);
        // No click is made: the host's report alone must change the open popup. A filled display
        // offers the window, and a window offers the full screen.
        foreach (var (fills, says) in new[] { (true, "Window (F11)"), (false, "Full screen (F11)") })
        {
            Screen.ReportDisplay(canFill: true, fills);
            game.Run(0.1f);
            Assert.Equal(says, game.Find("Settings/FullScreen")!.GetInChildren<Label>()!.Text);
        }
    }

    [Fact]
    public void Without_a_window_there_is_no_full_screen_button()
    {
        using var game = InSettings();
        game.Run(1);
        Assert.False(game.CanClick("Settings/FullScreen"));
    }

    [Fact]
    public void The_settings_say_who_is_signed_in_as_soon_as_they_sign_in_and_no_longer_once_they_sign_out()
    {
        using var game = InSettings();
        // Builds the expected sentence from the game's own phrase, so that a change of wording
        // does not break the test.
        string Said(string name) => Phrases.Format("settings/signed-in-as", name);
        Assert.DoesNotContain(game.VisibleLabels, label => label.Object.Name == "SignedInAs");

        game.SignIn("<b>Maya");
        game.Until(() => game.VisibleLabels.Any(label => label.Text == Said("<b>Maya")));
        game.Click("SignOut");
        game.Until(() => !game.VisibleLabels.Any(label => label.Object.Name == "SignedInAs"));

        // Shows the settings anew, so that Theo too signs in while they are open.
        PopupManager.Instance!.ShowPopup("Settings");
        game.SignIn("Theo");
        game.Until(() => game.VisibleLabels.Any(label => label.Text == Said("Theo")));
    }

    // Signed in, with the developer's button and the window's: the fullest the settings get.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_fullest_settings_stand_clear_below_the_coins_and_stars(int width, int height)
    {
        using var game = InSettings(developer: true, inAWindow: true);
        // Resized with the popup already open, so the layout has to follow the change; the second
        // run below lets it settle before anything is measured.
        Screen.Resize(width, height);
        game.SignIn("Maya");
        game.Until(() => game.VisibleLabels.Any(label => label.Object.Name == "SignedInAs"));
        game.Run(1);
        var card = game.Find("Settings")!.Part("Card");
        // Title and close button are measured apart from the card, so that one reaching past its
        // edge counts too.
        var drawn = new[] { card, card.Part("Title"), card.Part("Close") }.Select(HitTest.BoxOnScreen).ToList();
        Assert.All(new[] { "CoinBox", "StarBox" }.Select(name => HitTest.BoxOnScreen(game.Find(name)!)),
            bar => Assert.DoesNotContain(drawn, part => part.Overlaps(bar)));
        // The first box is the card: at 540 by 960 it must lie between heights 0 and 960.
        Assert.True(drawn[0].Y >= 0 && drawn[0].Top <= Screen.Height);
    }

    /// <summary>The settings over the home page; <paramref name="inAWindow"/> as a host whose window can fill the display.</summary>
    private static HeadlessGame InSettings(bool developer = false, bool inAWindow = false)
    {
        // The display is reported before the popup is shown, so the settings find the window when
        // they open. Without inAWindow nothing is reported, which the test of the missing button
        // relies on.
        var game = new ReturningPlayer(cleared: 2).Start(new() { Developer = developer }).EnterHome();
        game.SettleHome();
        if (inAWindow)
            Screen.ReportDisplay(canFill: true, fills: false);
        PopupManager.Instance!.ShowPopup("Settings");
        return game;
    }
}
