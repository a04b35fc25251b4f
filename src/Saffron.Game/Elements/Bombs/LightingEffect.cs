using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Elements.Bombs;

/// <summary>A colour bomb's beam: it shoots out to a point, crackles there, and is pulled in after its tip.</summary>
public sealed class LightingEffect : IEffect
{
    private const float Speed = 5;
    private const float ExplodeDelay = 0.2f;

    public LineRenderer lineRenderer = null!;
    public ParticleEmitter dotEffect = null!;

    /// <summary>The texture jumps on by a frame of this many, so many times a second.</summary>
    public int textureFrames = 4;
    public float framesPerSecond = 16;

    public Action? onReach;
    public Action? onExplode;

    private Vector2 start, end, target;
    private bool isCompleted;

    public void SetTarget(Vector3 point) => target = Object.ToLocal(point).XY();

    public override bool IsComplete() => isCompleted;

    public override void Launch() => StartRoutine(Logic());

    public IEnumerator Destroying()
    {
        for (var t = 0f; t < 1;)
        {
            t += Speed * Time.Delta;
            start = Maths.Lerp(start, end, t);
            yield return null;
        }
        isCompleted = true;
    }

    protected override void OnUpdate()
    {
        lineRenderer.SetPoints(start, end);
        lineRenderer.TextureOffset = (float)((int)(Time.Now * framesPerSecond) % textureFrames) / textureFrames;
    }

    private IEnumerator Logic()
    {
        for (var t = 0f; t < 1;)
        {
            t += Speed * Time.Delta;
            end = Maths.Lerp(start, target, t);
            yield return null;
        }
        onReach?.Invoke();
        dotEffect.Object.LocalPosition = end.WithZ();
        dotEffect.Play();
        yield return Yielder.GetSeconds(ExplodeDelay);
        onExplode?.Invoke();
    }
}
