namespace Saffron.Game.Theme;

/// <summary>A glossy slab that keeps its content in proportion to its height and inside its width, at any size.</summary>
public sealed class SlabFace(Accent accent, SceneObject content, float designHeight) : Component
{
    public const float MarginShare = 0.2f;

    /// <summary>Recolours the slab and the outline of its words.</summary>
    public Accent Accent
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = accent;

    /// <summary>Shows it grey without forgetting its accent.</summary>
    public bool IsGreyed
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Paint();
        }
    }

    /// <summary>With a width above the slab's own, the slab widens up to it for words that would otherwise shrink.</summary>
    public float WidestWidth { get; init; }

    /// <summary>What it keeps clear at each end of its content, as a share of its height.</summary>
    public float Margin { get; init; } = MarginShare;

    private float narrowestWidth;

    protected override void OnEnable() => Fit();

    protected override void OnResized() => Fit();

    protected override void OnChildResized() => Fit();

    private void Fit()
    {
        var size = Object.Rect.Size;
        if (WidestWidth > 0)
        {
            if (narrowestWidth == 0)
                narrowestWidth = size.X;
            var wanted = Math.Clamp(content.Rect.Width * size.Y / designHeight + 2 * Margin * size.Y, narrowestWidth, WidestWidth);
            if (Math.Abs(wanted - size.X) > 0.5f)
            {
                Object.Rect.Width = wanted;
                size = Object.Rect.Size;
            }
        }
        var room = size.X - 2 * Margin * Math.Min(size.Y, size.X);
        var scale = Math.Min(size.Y / designHeight, room / Math.Max(1, content.Rect.Width));
        content.Scaled(Math.Max(0, scale));
        content.Rect.AnchoredPosition = new(0, Slabs.FaceRise * Math.Min(1, size.Y / Slabs.GlossyHeight));
    }

    private void Paint()
    {
        var shown = IsGreyed ? Accent.Grey : Accent;
        Require<Image>().Sprite = Slabs.Glossy(shown);
        foreach (var label in content.GetAllInChildren<Label>(includeInactive: true))
            label.Style = label.Style with { OutlineColor = shown.Edge };
    }
}
