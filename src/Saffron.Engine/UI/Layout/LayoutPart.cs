namespace Saffron.Engine.UI.Layout;

/// <summary>A component that has a say in layout, which is therefore rebuilt whenever the component or its settings change.</summary>
public abstract class LayoutPart : Component
{
    protected override void OnEnable() => Layouts.MarkDirty(Object);

    protected override void OnDisable() => Layouts.MarkDirty(Object);

    protected override void OnResized() => Layouts.MarkDirty(Object);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        if (IsActiveAndEnabled) Layouts.MarkDirty(Object);
    }
}
