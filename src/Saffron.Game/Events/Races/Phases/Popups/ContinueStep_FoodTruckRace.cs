using Saffron.Game.Level.Lose.Steps;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>One more offer to play on while a food truck race runs: giving the level up sends the truck back to the start.</summary>
[PopupTemplate(PopupName.LevelFailStep_FoodTruckRace)]
public sealed class ContinueStep_FoodTruckRace : ContinueStep
{
    private Label scoreText = null!;

    public override bool IsDue => GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>() is { IsRunning: true };

    protected override string AdPlacement => "continue1_move5";

    protected override SceneObject[] Stake() =>
    [
        Hero(PhaseRaceLook.FoodTruck.Picture, 260),
        Outlined("", TextSize.Big).As(out scoreText),
        Body(Phrase("food-truck-race/continue")),
    ];

    protected override void SetTalk()
    {
        var phase = GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>()?.GetCurrentPhase();
        var me = phase?.entityList.Find(entity => Player.Instance.IsCurrentPlayer(entity.userId));
        scoreText.Text = $"{me?.score ?? 0}/{phase?.goalScore ?? 0}";
    }
}

/// <summary>The lucky race's offer to play on; the race is switched off, so it is never due.</summary>
[PopupTemplate(PopupName.LevelFailStep_LuckyRace)]
public sealed class ContinueStep_LuckyRace : ContinueStep
{
    public override bool IsDue => GameActivityContainer.GetActivity<LuckyRaceGameActivity>() is { IsRunning: true };

    protected override string AdPlacement => "continue1_move5";

    protected override SceneObject[] Stake() => [Hero(Art.Chest(ChestColor.Green), 260), Body(Phrase("lucky-race/continue"))];

    protected override void SetTalk() { }
}
