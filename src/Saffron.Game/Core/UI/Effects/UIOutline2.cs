namespace Saffron.Game.Core.UI.Effects;

/// <summary>
/// Outlines the graphic on its object with tinted copies in a ring behind it. Text has a true outline, so on a label it sets that.
/// </summary>
public sealed class UIOutline2 : Component, IGraphicEffect
{
    public int sides = 8;

    public Color effectColor { get; set { field = value; OutlineText(); } } = Color.Black;

    /// <summary>The ring's radius, in canvas units. At 0 a label keeps the width that its style gives it.</summary>
    public float outlineSize { get; set { field = value; OutlineText(); } }

    public void Draw(DrawContext context, Rect area, EffectSubject subject)
    {
        var (graphic, own) = (subject.Graphic, subject.Graphic.Color);
        if (graphic is not Label)
        {
            graphic.Color = effectColor.WithAlpha(effectColor.A * own.A);
            for (int side = 0; side < sides; side++)
                subject.Draw(context, new(area.Min + Maths.Direction(360f * side / sides) * outlineSize, area.Size));
            graphic.Color = own;
        }
        subject.Draw(context, area);
    }

    protected override void OnEnable() => OutlineText();

    private void OutlineText()
    {
        if (Object?.Get<Label>() is not { Style: var style } label) return;
        label.Style = style with { OutlineColor = effectColor, OutlineWidth = outlineSize > 0 ? 2 * outlineSize / style.Size : style.OutlineWidth };
    }
}
