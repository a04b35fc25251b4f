using Saffron.Engine.UI.Layout;

namespace Saffron.Game.Theme;

/// <summary>Sizes, places, names and captures widgets. Each call returns the widget. Units are the canvas's, y up.</summary>
public static class Placement
{
    extension(SceneObject widget)
    {
        public SceneObject Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        public SceneObject Hidden() => widget.SetActive(false);

        /// <summary>Stores the widget, its rectangle, or the first component of the field's type on or below it.</summary>
        public SceneObject As<T>(out T field) where T : class
        {
            field = widget as T ?? (typeof(T) == typeof(UIRect) ? widget.Rect as T : widget.GetInChildren<T>(includeInactive: true))
                ?? throw new InvalidOperationException($"{widget} has no {typeof(T).Name}.");
            return widget;
        }

        /// <summary>Like the other <c>As</c>, for a named part of the widget.</summary>
        public SceneObject As<T>(string part, out T field) where T : class
        {
            widget.Part(part).As(out field);
            return widget;
        }

        /// <summary>The descendant of that name; its absence is a fault in the layout.</summary>
        public SceneObject Part(string name) => widget.FindBelow(name) ?? throw new InvalidOperationException($"{widget} has no {name}.");

        /// <summary>Adjusts the first component of a type on or below it.</summary>
        public SceneObject Set<T>(Action<T> adjust) where T : class
        {
            widget.As(out T found);
            adjust(found);
            return widget;
        }

        public SceneObject Size(float width, float height) => widget.Width(width).Height(height);

        public SceneObject Size(float side) => widget.Size(side, side);

        public SceneObject Width(float width)
        {
            widget.Get<ContentFitter>()?.FitsWidth = false;
            widget.Get<LayoutHint>()?.FlexibleWidth = 0;
            widget.Rect.Width = width;
            return widget;
        }

        public SceneObject Height(float height)
        {
            widget.Get<ContentFitter>()?.FitsHeight = false;
            widget.Get<LayoutHint>()?.FlexibleHeight = 0;
            widget.Rect.Height = height;
            return widget;
        }

        /// <summary>Takes its column's whole width, or a share of what its row has left.</summary>
        public SceneObject Stretch(float share = 1)
        {
            widget.Get<ContentFitter>()?.FitsWidth = false;
            widget.GetOrAdd<LayoutHint>().FlexibleWidth = share;
            return widget;
        }

        /// <summary>Takes a share of the height that its column has left. The column needs a height of its own.</summary>
        public SceneObject Grow(float share = 1)
        {
            widget.Get<ContentFitter>()?.FitsHeight = false;
            widget.GetOrAdd<LayoutHint>().FlexibleHeight = share;
            return widget;
        }

        /// <summary>Puts its middle at an offset from its parent's middle. A row or column then leaves it alone.</summary>
        public SceneObject At(float x, float y) => widget.At(Anchor.Center, x, y);

        /// <summary>Puts its middle at an offset from an <see cref="Anchor"/>. A row or column then leaves it alone.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0)
        {
            var size = widget.Rect.Size;
            widget.Rect.SetAnchors(anchor, anchor);
            (widget.Rect.Size, widget.Rect.AnchoredPosition) = (size, new(x, y));
            return widget.Floating();
        }

        /// <summary>Like <c>At</c>, but by its own matching edge or corner, so that it grows away from the anchor.</summary>
        public SceneObject Dock(Vector2 anchor, float x = 0, float y = 0)
        {
            widget.Rect.Pivot = anchor;
            return widget.At(anchor, x, y);
        }

        /// <summary>Is placed, and grows, from this point of its own, such as <see cref="Anchor.Right"/> to stand left of a place.</summary>
        public SceneObject Pivoted(Vector2 pivot)
        {
            widget.Rect.Pivot = pivot;
            return widget;
        }

        /// <summary>Covers its parent, less a margin all round.</summary>
        public SceneObject Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        public SceneObject Fill(float left, float top, float right, float bottom)
        {
            widget.Size(0).Rect.Fill(left, top, right, bottom);
            return widget.Floating();
        }

        /// <summary>Spans its parent's width, less side margins, along the top, middle or bottom.</summary>
        public SceneObject Across(Vector2 edge, float y = 0, float margin = 0)
        {
            widget.Width(0).Dock(edge, 0, y).Rect.SetAnchors(edge with { X = 0 }, edge with { X = 1 });
            widget.Rect.SizeDelta = widget.Rect.SizeDelta with { X = -2 * margin };
            return widget;
        }

        /// <summary>Turned over left to right, as in a mirror.</summary>
        public SceneObject Mirrored()
        {
            widget.LocalScale = widget.LocalScale with { X = -widget.LocalScale.X };
            return widget;
        }

        public SceneObject Scaled(float scale)
        {
            widget.LocalScale = new(scale, scale, 1);
            return widget;
        }

        /// <summary>Degrees anticlockwise.</summary>
        public SceneObject Tilted(float angle)
        {
            widget.LocalAngle = angle;
            return widget;
        }

        public SceneObject Tinted(Color color) => widget.Set<Renderer>(renderer => renderer.Color = color);

        /// <summary>The space between the children of a row or column.</summary>
        public SceneObject Gap(float gap) => widget.Set<StackLayout>(layout => layout.Spacing = gap);

        public SceneObject Pad(float sides, float ends) => widget.Pad(sides, ends, sides, ends);

        public SceneObject Pad(float left, float top, float right, float bottom) =>
            widget.Set<LayoutGroup>(layout => layout.Padding = new(left, top, right, bottom));

        /// <summary>Where a row, column or grid puts its children when it has room to spare.</summary>
        public SceneObject Align(Vector2 anchor) => widget.Set<LayoutGroup>(layout => layout.Alignment = anchor);

        /// <summary>Draws a slab or picture behind a row, column or box.</summary>
        public SceneObject On(Sprite slab) => widget.With(new Image { Sprite = slab });

        private SceneObject Floating()
        {
            widget.GetOrAdd<LayoutHint>().Ignored = true;
            return widget;
        }
    }
}
