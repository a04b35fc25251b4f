using Saffron.Game.Level.Lose;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Tools;

/// <summary>Brings a level on the real screen to its end.</summary>
public static class OutcomeDriver
{
    static readonly string[] Refusals =
        [.. new[] { PopupName.LevelFailStep2, PopupName.LevelFailStep3, PopupName.LevelFailStep_FoodTruckRace, PopupName.LevelFailStep_LuckyRace, PopupName.DontGiveUp }
            .Select(step => $"{step}/Close")];

    extension(HeadlessGame game)
    {
        /// <summary>A level of one move that cannot be won.</summary>
        public HeadlessGame EnterHopelessLevel(int number = 12) => game.EnterLevel(LevelGallery.Sketch(number, moves: 1, asked: "R=999"));

        /// <summary>Throws away all moves but one, plays that, and returns as the first lose popup opens.</summary>
        public HeadlessGame RunOutOfMoves()
        {
            game.Until(() => game.IsBoardOpen);
            SessionInfo.current!.design.movesCount = 1;
            return game.PlayUntil(PopupName.LevelFailStep1);
        }

        /// <summary>From the first lose popup, gives the level up, turns down every later step and the parting offer, and returns as the try-again popup opens.</summary>
        public HeadlessGame GiveUpToTryAgain()
        {
            LevelFailPopup.SetResult(LevelFailPopup.ResultCode.Exit);
            game.Until(() =>
            {
                if (Refusals.FirstOrDefault(game.CanClick) is { } close)
                    game.Click(close);
                return game.Find("TryAgain") is not null;
            }, what: "TryAgain opens");
            return game;
        }

        /// <summary>Wins an easy level, and returns as the clear popup opens.</summary>
        public HeadlessGame WinLevel(int number = 12) =>
            game.EnterLevel(LevelGallery.Sketch(number, moves: 10, asked: "R=1")).PlayUntil(PopupName.LevelClear);

        /// <summary>From the home page, wins a level of a sketch, and returns as the clear popup opens.</summary>
        public HeadlessGame WinLevelFromHome(string sketch) =>
            game.OpenLevelFromHome(() => Levels.LevelSketch.Parse(sketch, "sketch")).PlayUntil(PopupName.LevelClear);

        /// <summary>Lets the bot play until one of the level's popups is up.</summary>
        public HeadlessGame PlayUntil(PopupName popup)
        {
            var (bot, awaited) = (new Bot(1), PopupManager.Instance!.GetInternalPopup(popup)!.Object);
            game.Until(() =>
            {
                if (game.IsBoardOpen)
                    bot.Choose()?.Make(SessionInfo.current!.rule);
                return awaited.IsActive;
            }, seconds: 200, what: $"{popup} opens");
            return game;
        }
    }
}
