namespace Saffron.Engine.UI;

/// <summary>A value along the width of its rectangle. With <see cref="Control.Interactable"/> off it is a gauge.</summary>
public class Slider : Control, IDragHandler
{
    private float value;

    public float Min { get; set { field = value; Show(); } }

    public float Max { get; set { field = value; Show(); } } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Setting it to something new raises <see cref="Changed"/>, as a drag does.</summary>
    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            SetWithoutNotice(value);
            if (Value != before)
                Changed.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction { get => Maths.InverseLerp(Min, Max, Value); set => Value = Maths.Lerp(Min, Max, value); }

    public Signal<float> Changed { get; } = new();

    /// <summary>An image whose fill amount follows the value.</summary>
    public Image? Bar { get; set; }

    /// <summary>An object that is anchored at the value's place along its parent.</summary>
    public SceneObject? Handle { get; set; }

    public void SetWithoutNotice(float newValue)
    {
        value = Limit(newValue);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => IsUsable;

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Object;
        if (IsUsable)
            Fraction = Maths.InverseLerp(track.Rect.Local.X, track.Rect.Local.Right, pointer.PointIn(track).X);
    }

    protected override void OnEnable() => Show();

    private float Limit(float wanted) => Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(wanted) : wanted));

    private void Show()
    {
        Bar?.FillAmount = Fraction;
        if (Handle?.Rect is { } handle)
            handle.SetAnchors(handle.AnchorMin with { X = Fraction }, handle.AnchorMax with { X = Fraction });
    }
}
