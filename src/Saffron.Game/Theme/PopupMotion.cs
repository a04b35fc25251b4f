using Saffron.Engine.Animation;

namespace Saffron.Game.Theme;

/// <summary>Fades a popup in while its card springs up, and the reverse. It runs in real time, since a popup may stop the game.</summary>
public sealed class PopupMotion(SceneObject? card) : Component
{
    public const float LeaveSeconds = 0.12f;

    private const float AppearSeconds = 0.28f, FadeShare = 0.4f, SmallScale = 0.7f;

    [NotCopied] private Routine? appearing;

    private UIGroup Group => Require<UIGroup>();

    /// <summary>It still swallows touches.</summary>
    public void RefuseClicks() => Group.Interactable = false;

    public IEnumerator Leave()
    {
        appearing?.Stop();
        var (alpha, scale) = (Group.Alpha, card?.LocalScale.X ?? 1);
        return Over(alpha > 0 ? LeaveSeconds : 0, t => Pose(alpha * (1 - t), Maths.Lerp(scale, SmallScale, Ease.InQuad.Evaluate(t))));
    }

    protected override void OnEnable()
    {
        Group.Interactable = true;
        appearing = StartRoutine(Over(AppearSeconds, t => Pose(t / FadeShare, float.Lerp(SmallScale, 1, Ease.OutBack.Evaluate(t)))));
    }

    private static IEnumerator Over(float seconds, Action<float> pose)
    {
        for (var time = 0f; time < seconds; time += Time.UnscaledDelta)
        {
            pose(time / seconds);
            yield return null;
        }
        pose(1);
    }

    private void Pose(float alpha, float scale)
    {
        Group.Alpha = Maths.Clamp01(alpha);
        card?.LocalScale = new(scale, scale, 1);
    }
}
