namespace Saffron.Game.Board;

/// <summary>The pace that the game is played at.</summary>
public static class BoardPace
{
    /// <summary>Rockets hit a cell every second frame, which is the speed at which they are seen to fly.</summary>
    public static Match3GoalVariableAsset Tuned => new()
    {
        rocketAwakeDuration = 0.12f,
        rocketHitChipInterval = 0.033f,
        bigRocketAwakeDuration = 0.12f,
        bigRocketHitChipInterval = 0.033f,
        simpleBombX2AwakeDuration = 0.05f,
        cakeSuperMixAwakeDuration = 1.4f,
        cakeSuperMixHitChipInterval = 0.06f,
    };
}
