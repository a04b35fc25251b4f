using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Tools;

/// <summary>Plays the mini-games of a headless game on their own screens.</summary>
public static class MiniGameDriver
{
    extension(HeadlessGame game)
    {
        /// <summary>Enters a mini-game by its key; <paramref name="change"/> may alter its design first.</summary>
        public HeadlessGame EnterMiniGame(string key, Action<LevelDesign>? change = null)
        {
            game.OpenLevel(() =>
            {
                var design = SketchBook.All.First(sketch => sketch.Key == key).Parse();
                change?.Invoke(design);
                return design;
            }).Until(() => game.IsBoardOpen);
            return game;
        }

        /// <summary>Lets the bot move by pointer until something has happened.</summary>
        public void PlayUntil(Func<bool> happened)
        {
            const int LongestPlaySteps = 60 * 300;
            var bot = new Bot(1);
            for (var steps = 0; !happened(); steps++)
            {
                if (steps > LongestPlaySteps)
                    throw new TimeoutException("The level did not get there.");
                if (game.IsBoardOpen)
                    game.MakeMove(bot);
                game.Step();
            }
        }
    }
}
