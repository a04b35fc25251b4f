namespace Saffron.Game.Rules.Boosters;

/// <summary>The hammer winds up over a cell and comes down on it.</summary>
public sealed class HammerEffect : IEffect, IWaitingBomb
{
    public const string SwingClip = "Swing";
    public const float SwingSeconds = 0.5f, RestSeconds = 0.5f;

    public string hitClip = "Boosters/HammerHit";

    private bool isComplete;

    public bool Playing => !isComplete;

    public void Play(Slot target)
    {
        Object.Position = target.Object.Position;
        Play();
    }

    public override bool IsComplete() => isComplete;

    public override void Launch() => StartRoutine(Blow());

    /// <summary>It waits to be given a cell.</summary>
    protected override void OnStart() { }

    private IEnumerator Blow()
    {
        animator?.Play(SwingClip);
        sound?.Play(SwingClip);
        yield return Wait.Seconds(SwingSeconds);
        Sounds.Play(hitClip);
        Project.onBoosterCanceled.Invoke();
        yield return Wait.Seconds(RestSeconds);
        isComplete = true;
    }
}
