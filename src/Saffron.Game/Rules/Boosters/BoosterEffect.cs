namespace Saffron.Game.Rules.Boosters;

/// <summary>A booster's blow, which lands some time after it is paid. The level cannot be lost meanwhile.</summary>
public abstract class BoosterEffect : IEffect, IWaitingBomb
{
    /// <summary>The clip and the sound that it starts with.</summary>
    public const string WindUp = "WindUp";

    private bool isComplete;

    public bool Playing => !isComplete;

    public sealed override bool IsComplete() => isComplete;

    public sealed override void Launch() => StartRoutine(Run());

    protected abstract IEnumerator Strike();

    private IEnumerator Run()
    {
        animator?.Play(WindUp);
        sound?.Play(WindUp);
        yield return StartRoutine(Strike());
        isComplete = true;
    }
}
