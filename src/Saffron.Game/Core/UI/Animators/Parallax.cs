namespace Saffron.Game.Core.UI.Animators;

/// <summary>Animates its object by how high on the screen a pivot is, so that scrolling plays the animation.</summary>
public abstract class Parallax : Component
{
    /// <summary>The main camera unless set.</summary>
    public Camera? parallaxCamera;

    /// <summary>Its own object unless set.</summary>
    public SceneObject? pivot;

    /// <summary>The heights, as shares of the screen's, at which the progress is 0 and 1.</summary>
    public float start, end = 1;

    public bool linear = true;
    public Ease curve = Ease.Linear;

    protected abstract void Show(float progress);

    protected override void OnLateUpdate()
    {
        if ((parallaxCamera.OrNull() ?? Camera.Main) is not { } camera) return;
        float progress = Maths.InverseLerp(start, end, camera.WorldToViewport((pivot.OrNull() ?? Object).Position).Y);
        Show(linear ? progress : curve.Evaluate(progress));
    }
}

/// <summary>Shows a clip of its object's player at the progress.</summary>
public sealed class ParallaxAnimator(string clipName) : Parallax
{
    protected override void Show(float progress)
    {
        var player = Require<ClipPlayer>();
        player.Sample(clipName, progress * player.LengthOf(clipName));
    }
}
