using Saffron.Game.Home;

namespace Saffron.Tools;

/// <summary>Brings a headless game to the home page.</summary>
public static class HomeDriver
{
    extension(HeadlessGame game)
    {
        /// <summary>Passes the title, and returns when the bars are in and the first popup, if any is due, is about to open.</summary>
        public HeadlessGame EnterHome()
        {
            game.Click("Home/Start", seconds: 30);
            game.Until(() => MainScene.Instance is { Showing: true });
            return game;
        }

        /// <summary>Waits until the page's popups are over.</summary>
        public void SettleHome() => game.Until(() => MainScene.Instance is { isFlowComplete: true });
    }
}
