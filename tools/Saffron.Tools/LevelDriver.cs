using Saffron.Game.Level;
using Saffron.Game.Level.Dialogues;
using Saffron.Game.Level.Hud;
using Saffron.Tools.Playtest;

namespace Saffron.Tools;

/// <summary>Plays levels of a headless game on the real screen.</summary>
public static class LevelDriver
{
    const string StartGift = nameof(Saffron.Game.Rules.Boosters.SpecialGiftPopup) + "/Claim";

    extension(HeadlessGame game)
    {
        /// <summary>The board is at rest, and nothing holds the player back from it.</summary>
        public bool IsBoardOpen => GameController.Instance is { TouchAvailable: true } controller && !controller.IsLoading()
            && Bot.IsPlayersTurn && !PopupManager.Instance!.GetPopup<BasePopup>(out _);

        /// <summary>Goes from the start of a returning player's run into a design, and returns while its goals are previewed.</summary>
        public HeadlessGame OpenLevel(Func<LevelDesign> design)
        {
            game.EnterHome();
            return game.OpenLevelFromHome(design);
        }

        /// <summary>As <c>OpenLevel</c>, from the home page of a game already past its title.</summary>
        public HeadlessGame OpenLevelFromHome(Func<LevelDesign> design)
        {
            game.SettleHome();
            var level = design();
            GameController.Instance.LoadLevelProgressSession(level.number);
            GameController.Instance.StartLevel(level);
            game.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
            return game;
        }

        /// <summary>As <c>OpenLevel</c>, and returns when the first move can be made.</summary>
        public HeadlessGame EnterLevel(string sketch)
        {
            game.OpenLevel(() => Levels.LevelSketch.Parse(sketch, "sketch")).Until(() =>
            {
                // Some levels begin with a gift, taken as a player takes it.
                if (game.CanClick(StartGift))
                    game.Click(StartGift);
                return game.IsBoardOpen;
            });
            return game;
        }

        /// <summary>Makes the move that a script shows, or else the bot's, with the pointer.</summary>
        public void MakeMove(Bot bot)
        {
            var path = DialogueHelper.Live is { slots: [_, ..] shown } ? [.. shown.Select(cell => Slot.HasSlot(cell)!)] : bot.Choose()?.Path ?? [];
            var points = Array.ConvertAll(path, cell => GameCamera.camera.WorldToScreen(cell.Object.Position));
            if (points is [var tapped])
                game.Click(tapped);
            else if (points is [_, _, ..])
                game.Drag(points);
            game.Step(2);
        }
    }
}
