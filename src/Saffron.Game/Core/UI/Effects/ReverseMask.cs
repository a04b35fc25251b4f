namespace Saffron.Game.Core.UI.Effects;

/// <summary>A hole in the shape of its picture in every <see cref="ReverseMaskLayer"/>: a tutorial's spotlight.</summary>
public sealed class ReverseMask : Image
{
    private static readonly List<ReverseMask> open = [];

    public ReverseMask() => Blend = Blend.Erase;

    internal static void CutAll(DrawContext context)
    {
        foreach (var hole in open)
            if (context.Place(hole.Object)) hole.Cut(context);
    }

    // It shows only as what is missing from a layer.
    protected override void Draw(DrawContext context, Rect area) { }

    protected override void OnEnable() => open.Add(this);

    protected override void OnDisable() => open.Remove(this);

    private void Cut(DrawContext context) => base.Draw(context, Object.Rect.Local);
}

/// <summary>An image out of which the active <see cref="ReverseMask"/>s are cut.</summary>
public sealed class ReverseMaskLayer : Image
{
    protected override void Draw(DrawContext context, Rect area)
    {
        float alpha = context.Alpha;
        context.PushLayer();
        base.Draw(context, area);
        context.Alpha = 1;
        ReverseMask.CutAll(context);
        context.Alpha = alpha;
        context.Pop();
    }
}
