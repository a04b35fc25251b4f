using Saffron.Game.Home;
using Saffron.Game.Rules.Boosters;

namespace Saffron.Tools;

/// <summary>Brings a headless game to the home page.</summary>
public static class HomeDriver
{
    extension(HeadlessGame game)
    {
        /// <summary>Passes the title, and returns when the bars are in and the first popup, if any is due, is about to open.</summary>
        /// <param name="lostProgress">A record was prepared damaged with no good copy, so the player is told first that it was lost.</param>
        public HeadlessGame EnterHome(bool lostProgress = false)
        {
            if (lostProgress)
                game.Click("ProgressLostPopup/Ok", seconds: 30);
            game.Click("Home/Start", seconds: 30);
            game.Until(() => MainScene.Instance is { Showing: true });
            return game;
        }

        /// <summary>Waits until the page's popups are over. A next level that opens by itself after a win is left again.</summary>
        public void SettleHome() => game.Until(() =>
        {
            if (World.Find<BoosterSelector>() is { IsClosing: false })
                game.Back();
            return MainScene.Instance is { isFlowComplete: true };
        });
    }
}
