/*
 * Holds the tuning numbers of the board as plain public fields with defaults, and has no logic of
 * its own. The fields are grouped by piece and the groups are independent: rockets and big rockets
 * both start with an offset of 10 and a duration of 0.5, yet changing one leaves the other as it
 * was.
 */
namespace Saffron.Game.Core;

/// <summary>The board's pace. Durations, intervals and delays are in seconds.</summary>
[Shared]
public sealed class Match3GoalVariableAsset
{
    public float chipStartVelocity = 7;
    public float chipAcceleration = 2;
    public float chipMaxVelocity = 10;
    public float chipSwapVelocity = 1.5f;
    public float chipDestroyDuration = 0.2f;

    public float generateBombDuration = 0.3f;
    public float generateBombCombineChipSpeedRate = 5;

    public float rocketAwakeDuration = 0.34f;
    public float rocketMovementOffset = 10;
    public float rocketMovementDuration = 0.5f;
    /// <summary>
    /// Shapes the movement over its duration; with the linear default, an offset of 10 in 0.5
    /// seconds is an even 20 per second.
    /// </summary>
    public Func<float, float> rocketMovementCurve = EasingFunctions.linear;
    public float rocketHitChipInterval = 0.1f;
    public float rocketDelayForFalling = 0.1f;

    public float bigRocketAwakeDuration = 0.67f;
    public float bigRocketMovementOffset = 10;
    public float bigRocketMovementDuration = 0.5f;
    public Func<float, float> bigRocketMovementCurve = EasingFunctions.linear;
    public float bigRocketHitChipInterval = 0.1f;

    public float cakeAwakeDuration = 0.25f;
    public float cakeDestoryChipInterval = 0.1f;
    public float cakeSuperMixAwakeDuration = 2.667f;
    public float cakeSuperMixHitChipInterval = 0.1f;

    public float simpleBombX2AwakeDuration = 1.35f;
    public float bigExplosionWaitToHit = 0.25f;
    public float bonusBombEmitInterval = 0.1f;
    public float bonusBombExplodeInterval = 0.1f;
}
