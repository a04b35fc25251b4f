namespace Saffron.Game.Level.Dialogues;

/// <summary>A piece of a dialogue that comes and goes by the clips "Show" and "Hide".</summary>
public abstract class ShownContent : ILiveContent, IAnimated
{
    public ContentAnimator animator => Require<ContentAnimator>();

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    public IEnumerator Show()
    {
        Object.SetActive(true);
        yield return Play("Show");
    }

    public IEnumerator Hide()
    {
        yield return Play("Hide");
        Object.SetActive(false);
    }

    // While the bubble is hidden so is its canvas, and there no clip would ever end.
    private Wait? Play(string clip)
    {
        if (IsActiveAndEnabled)
            return animator.PlayAndWait(clip);
        animator.anim.Sample(clip, animator.anim.LengthOf(clip));
        return null;
    }
}
