using Saffron.Services;

namespace Saffron.Game.Tests;

/// <summary>Plays the stand-in ads that buttons ask for.</summary>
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

        /// <summary>Clicks the button while the ads answer with the fault: a video that plays is watched to its end, one that does not is left.</summary>
        public void PlayAd(string button, ServiceFault fault)
        {
            Outside.Ads.Fault = fault;
            game.Click(button);
            game.Run(5);
            if (fault == ServiceFault.None)
                game.Click("SampleAdCard/Continue");
            else
                game.Back();
        }
    }
}
