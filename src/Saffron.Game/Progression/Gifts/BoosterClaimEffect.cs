/*
 * Moves one gift along a curve to a given end while it shrinks, then reports the landing and plays
 * the arrival at the coin box or the play button. The gift's index must be set by the time it
 * lands, as it picks between the two.
 */
using Saffron.Game.Home;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Progression.Gifts;

/// <summary>Flies a claimed gift to the coin box or the play button.</summary>
public sealed class BoosterClaimEffect : Component
{
    private const float Seconds = 0.7f, Swerve = 3;

    /// <summary>The gift's index.</summary>
    public int reward;

    public void Fly(Vector3 end, int bend, Action onLanded)
    {
        // The gift box passes a bend of -1, 0 or 1, which puts the control point's x at -3, 0 or
        // 3.
        var flight = Object.Add(new CurveMoveTween
        {
            target = Object,
            StartPosition = Object.Position,
            EndPosition = end,
            isRelative = true,
            control = new(bend * Swerve, Swerve / 2, 0),
            duration = Seconds,
            animationCurve = Ease.InQuad,
        });
        flight.onComplete.Add(_ =>
        {
            // The caller comes first: the gift box saves the reward here, before the arrival is
            // shown.
            onLanded();
            OnReached();
            Object.SetActive(false);
        });
        flight.Play();
        Object.ScaleTo(0.4f, Seconds).Eased(Ease.InBack);
    }

    private void OnReached()
    {
        var reachEffect = Content.GetTemplate(LevelEffects.RewardReached)!;
        Sounds.Play("UI/Coin");
        if (reward == Gift.CoinIndex)
        {
            CoinBox.EmitReachEffect(reachEffect);
            CoinBox.CoinReached();
            return;
        }

        PlayButton.EmitReachEffect(reachEffect);
        PlayButton.ReachReward();
        PlayButton.ReachLimitedTimeCoinBouns();
    }
}
