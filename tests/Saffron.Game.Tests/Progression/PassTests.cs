using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Progression.Pass;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public sealed class PassTests : IDisposable
{
    private static readonly TimeZoneInfo LineIslands = TimeZoneInfo.CreateCustomTimeZone("Line Islands", TimeSpan.FromHours(14), null, null);

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private HeadlessGame game = null!;

    public PassTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    private static ChefPassUtil Pass => ChefPassUtil.Main!;

    private static ChefPassSavedData Record => Pass.savedData!;

    public void Dispose()
    {
        game.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    [Fact]
    public void Winning_level_25_opens_the_first_season_whose_first_stage_pays_once_and_survives_a_restart()
    {
        Start(cleared: 24);
        Assert.Null(Pass.savedData);
        WinAndReturn(level: 25);
        game.Click("DailyReward/Claim", seconds: 10);
        game.Click("ChefPassNewSeason/LetsCook", seconds: 10);
        game.Until(() => game.Find("ChefPass") is not null, what: "the pass opens");
        game.Run(3);
        Assert.Equal(ChefPassSavedStage.Claimable, Record[0]!.status4Free);
        Assert.Equal(2, Record.savedStages.Count);

        var coins = Player.Instance.Coin;
        game.Click("ChefPass/Stage/Free");
        game.Run(0.5f);
        Assert.Equal(coins + 50, Player.Instance.Coin);
        Assert.False(game.CanClick("ChefPass/Stage/Paid"));

        game.Restart(killed: true);
        game.Until(() => ChefPassUtil.Main?.savedData is not null);
        Assert.Equal(ChefPassSavedStage.Claimed, Record[0]!.status4Free);
    }

    private void Start(int cleared, Action? prepare = null) =>
        game = new ReturningPlayer(cleared) { Coins = 500, DaysSinceInstall = 3 }.Start(new HeadlessOptions { Zone = LineIslands, Language = "de-DE", Prepare = prepare });

    private void WinAndReturn(int level)
    {
        game.WinLevel(level).Run(1.5f);
        game.Click("LevelClear/Continue");
        game.Until(() => SessionInfo.current is null && MainScene.Instance is { Object.IsActiveInScene: true });
    }
}
