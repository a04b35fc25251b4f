namespace Saffron.Game.Tests;

/// <summary>Plays the stand-in ad that a button asks for.</summary>
public static class AdDriver
{
    extension(HeadlessGame game)
    {
        /// <summary>Clicks the button, waits for the ad to pause the game and closes it, if it has not closed by itself.</summary>
        public void WatchAd(string button)
        {
            game.Click(button);
            game.Until(() => Application.IsPaused);
            game.Run(10);
            if (Application.IsPaused)
                game.Click("Close");
            game.Run(1);
        }
    }
}
