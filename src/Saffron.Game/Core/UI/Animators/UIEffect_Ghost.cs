namespace Saffron.Game.Core.UI.Animators;

/// <summary>Drifts away and fades, as a reward's badge does once it is claimed.</summary>
public sealed class UIEffect_Ghost : UIEffect
{
    private const float Seconds = 1, FadeDelay = 0.35f, FadeSeconds = 0.5f;

    /// <summary>In the world.</summary>
    public Vector3 offset;

    protected override IEnumerator Logic()
    {
        Object.GetOrAdd<UIGroup>().Alpha = 1;
        yield return Motion.Together(Object.MoveTo(Object.Position + offset, Seconds), Object.FadeTo(0, FadeSeconds).After(FadeDelay));
    }
}
