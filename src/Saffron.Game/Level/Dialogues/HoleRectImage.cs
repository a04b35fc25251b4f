using Saffron.Game.Core.UI.Animators;

namespace Saffron.Game.Level.Dialogues;

/// <summary>Dims the screen but for a hole, which closes in on one widget.</summary>
public sealed class HoleRectImage : Component
{
    private const float ShrinkTime = 0.5f, HoleRadius = 28;

    public UIRect hole = null!;

    private UIRect? target;
    private Vector3 wanted, size, velocity;

    /// <summary>The dim, with a catcher that lets touches through to what it frames.</summary>
    public static SceneObject Layout()
    {
        var guide = new HoleRectImage();
        var gap = Box(0, 0).Named("Hole").As(out guide.hole);
        var shade = Overlay("Shade", Overlay("Dim").With(new Image { Color = Palette.Dim }))
            .With(new RectMask { Inverted = true, Shape = gap, CornerRadius = HoleRadius });
        return Overlay("Guide", shade, gap.With(new UIGuideComponent())).With(guide);
    }

    public void SetTarget(UIRect rect)
    {
        target = rect;
        RefreshMask();
    }

    /// <summary>Opens the hole wider than the screen, around where the target is now.</summary>
    public void RefreshMask()
    {
        if (target is null)
            return;
        var (framed, scale) = (target.InWorld, Object.WorldScale.XY());
        hole.Object.Position = framed.Center.WithZ(Object.Position.Z);
        wanted = (framed.Size / scale).WithZ();
        var reach = (Vector2.Abs(hole.Object.LocalPosition.XY()) + Object.Rect.Size / 2).Length();
        size = new(2 * reach, 2 * reach, 0);
        hole.Size = size.XY();
    }

    protected override void OnUpdate()
    {
        (size, velocity) = SpringUtils.Derive(Time.Delta, angularFrequency: 2 / ShrinkTime, dampingRatio: 1).Step(size, velocity, wanted);
        if (!Maths.Approximately(size.X, hole.Width) || !Maths.Approximately(size.Y, hole.Height))
            hole.Size = size.XY();
    }
}
