namespace Saffron.Game.Rules.Boosters;

/// <summary>The hammer winds up over a cell and comes down on it.</summary>
public sealed class HammerEffect : BoosterEffect
{
    public const float SwingSeconds = 0.5f, RestSeconds = 0.5f;

    public string hitClip = "Boosters/HammerHit";

    public void Play(Slot target)
    {
        Object.Position = target.Object.Position;
        Play();
    }

    /// <summary>It waits to be given a cell.</summary>
    protected override void OnStart() { }

    protected override IEnumerator Strike()
    {
        yield return Wait.Seconds(SwingSeconds);
        Sounds.Play(hitClip);
        Project.onBoosterCanceled.Invoke();
        yield return Wait.Seconds(RestSeconds);
    }
}
