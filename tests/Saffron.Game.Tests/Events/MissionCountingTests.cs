/*
 * Checks that the daily mission counts a bomb both when it is made and when it goes off. The test
 * keeps its own tallies from the Project events and compares their sum with the mission's count.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Events.Missions;
using Saffron.Game.Level.Hud;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class MissionCountingTests : FarAway.Tests
{
    // Five tomatoes in the top row once the middle one is swapped up; nothing falls in.
    private const string Sketch = "number 31\nmoves 10\ncolors R G B Y\ngoal ColorCollection Y=30\ngenerators none\nmap\n  R R G R R\n  G B R B G\n  B G B G B\n  Y B Y B Y";

    [Fact]
    public void A_rainbow_bomb_counts_once_as_it_is_made_and_once_more_as_it_goes_off()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30)).EnterLevel(Sketch);
        DailyMissionUtil.SaveData!.targetName = "Cake";
        var (made, gone) = (0, 0);
        // Both handlers are added before the first move, so no bomb escapes the tallies.
        Project.onBombGenerated.Add((_, bomb) => made += bomb is NodeBomb ? 1 : 0);
        Project.onSlotContentDestroyed.Add(content => gone += content is NodeBomb ? 1 : 0);
        game.Run(2);

        // Column 2 is the middle and row 3 the top, counted from zero at the bottom, so this lifts
        // the R under the G into the gap.
        Swap(game, (2, 2), (2, 3));
        game.Until(() => game.IsBoardOpen && made == 1);
        Assert.Equal(1, DailyMissionUtil.CurrentCount);

        // Tapped, it goes off; what falls after may make another.
        game.Run(2);
        game.Click(GameCamera.camera.WorldToScreen(Slot.allActive.Values.First(cell => cell.chip is NodeBomb).Object.Position));
        game.Until(() => game.IsBoardOpen && gone >= 1);
        game.Run(2);
        Assert.Equal(made + gone, DailyMissionUtil.CurrentCount);
    }

    private static void Swap(HeadlessGame game, (int X, int Y) from, (int X, int Y) to) =>
        game.Drag(GameCamera.camera.WorldToScreen(Slot.HasSlot(from.X, from.Y)!.Object.Position), GameCamera.camera.WorldToScreen(Slot.HasSlot(to.X, to.Y)!.Object.Position));
}
