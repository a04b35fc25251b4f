using Saffron.Engine.Input;
using Saffron.Game.Core.Audio;

namespace Saffron.Game.Theme;

/// <summary>A bubble that goes away at the next press, or by itself.</summary>
public sealed class TooltipView : Component
{
    private const float ShownSeconds = 4;

    private float shownAt;

    public void Show()
    {
        shownAt = Time.UnscaledNow;
        Object.SetActive(true);
        Sounds.Play("UI/Tooltip");
    }

    /// <summary>Shows it with its tail on top of another widget.</summary>
    public void ShowOver(SceneObject target)
    {
        Object.Position = target.ToWorld(target.Rect.Local.PointAt(Anchor.Top).WithZ());
        Show();
    }

    protected override void OnEnable() => shownAt = Time.UnscaledNow;

    protected override void OnUpdate()
    {
        var age = Time.UnscaledNow - shownAt;
        if (age > ShownSeconds || (age > 0 && Pointer.WentDown))
            Object.SetActive(false);
    }
}
