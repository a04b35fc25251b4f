namespace Saffron.Game.Board.Visuals;

/// <summary>Plays a content's clips by the names that the board's code uses. A name it has no clip for is ignored.</summary>
public sealed class ContentAnimator : Component
{
    private const float LapStartSeconds = 0.1f;

    /// <summary>Keeps the clip running while the game is paused.</summary>
    public bool ignoreTimeScale;

    /// <summary>The name last played.</summary>
    public string? current_clip { get; private set; }

    /// <summary>The player on the same object, which holds the clips.</summary>
    public ClipPlayer anim => Require<ClipPlayer>();

    public void Play(string name)
    {
        if (!anim.Has(name))
            return;
        current_clip = name;
        var run = anim.Play(name);
        if (ignoreTimeScale && !run.IsDone)
            StartRoutine(RunThroughPauses(run));
    }

    /// <summary>The wait lasts while the clip plays.</summary>
    public Wait PlayAndWait(string name)
    {
        Play(name);
        return Wait.While(() => IsPlaying(name));
    }

    /// <summary>Lets a looping clip finish its lap and stops it on its first pose. A clip that replaces it meanwhile plays on.</summary>
    public void Complete(string name)
    {
        if (IsPlaying(name))
            StartRoutine(FinishLap(name));
    }

    public bool IsPlaying(string name) => anim.IsPlayingClip(name);

    public bool IsPlaying() => anim.IsPlaying;

    /// <summary>The names that the object's components may ask for.</summary>
    public List<string> GetClipNames() => [.. Object.GetAll<IAnimated>().SelectMany(user => user.GetAnimationNames()).Distinct().Order()];

    private IEnumerator FinishLap(string name)
    {
        while (IsPlaying(name) && anim.Elapsed > LapStartSeconds)
            yield return null;
        if (!IsPlaying(name))
            yield break;
        anim.Sample(name, 0);
        current_clip = null;
    }

    private IEnumerator RunThroughPauses(ClipRun run)
    {
        while (!run.IsDone)
        {
            anim.RealTime = Time.Scale == 0;
            yield return null;
        }
        anim.RealTime = false;
    }
}
