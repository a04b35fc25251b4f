using Saffron.Tools.Catalog;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Elements;

public sealed class CatalogTests
{
    public static TheoryData<string> Names => [.. ElementCatalog.All.Select(element => element.Name)];

    // Both plays share one game, so that whatever the first leaves behind meets the second.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_sample_is_a_sound_level_that_the_bot_wins_twice_running(string name)
    {
        var sample = ElementCatalog.All.Single(element => element.Name == name).Level;
        using var game = BareBoardScene.Start();
        Assert.Empty(LevelsCheck.Inspect(sample.Read()));
        foreach (var seed in new[] { 1, 2 })
        {
            _ = new TestLevel(sample.Read, settle: false, game: game);
            var result = Playthrough.Run(game, name, seed);
            Assert.True(result is { End: PlayEnd.Won, MovesUsed: > 0 }, $"{result}");
            game.Run(2);
        }
    }
}
