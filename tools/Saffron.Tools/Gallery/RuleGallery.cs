/*
 * Makes three pictures of the match rules in play. Shot gives each entry the same level header and
 * returning player's save, enters the level from the sketch, then hands the game to a play step
 * that brings up what the picture shows.
 */
using Saffron.Game;
using Saffron.Game.Rules.Match;
using Saffron.Tools.Playtest;

namespace Saffron.Tools.Gallery;

/// <summary>What each of the three rules shows the player.</summary>
sealed class RuleGallery : IGallerySource
{
    const string Groups = "map RRRRGBB/RRRGGBB/YGBYGBY/YGYBGBB/YRRRRBB/YGBGRYB/YYGBYGY";

    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("hint", TrialBoards.NineByNine, game => game.Run(((MatchThreeSwapRule)SessionInfo.current!.rule).hint_delay + .25f)),
        Shot("tap-markers", $"rule Click\n{Groups}", game => game.Run(.5f)),
        Shot("chain", $"rule Chain\n{Groups}", game =>
        {
            var rule = (MatchChainRule)SessionInfo.current!.rule;
            ControlAssistant.main.ChangeMode(ControlAssistant.ControlMode.Autopilot);
            rule.StartFillingStack();
            // With y = 6 as the top row of Groups, the path covers the seven reds there: columns 0
            // to 2 in rows 5 and 6, then (3, 6). Each step goes to a neighbouring slot.
            foreach (var (x, y) in new[] { (0, 5), (0, 6), (1, 6), (1, 5), (2, 5), (2, 6), (3, 6) })
                rule.AddSlotToStack(Slot.HasSlot(x, y)!);
            game.Run(.5f);
        }),
    ];

    /// <summary>Each rule on the real level screen, as the player meets it.</summary>
    static GalleryEntry Shot(string name, string sketch, Action<HeadlessGame> play) => new($"rules/{name}", game =>
    {
        game.EnterLevel($"number 12\nmoves 20\ncolors R G B Y\ngoal ColorCollection R=99\n{sketch}");
        play(game);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 50) { Coins = 2480 }.Save } };
}
