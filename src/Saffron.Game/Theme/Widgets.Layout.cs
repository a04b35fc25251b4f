using Saffron.Engine.UI.Layout;

namespace Saffron.Game.Theme;

/// <summary>
/// The vocabulary that screens are written in. Every word returns an inert <see cref="SceneObject"/>, which
/// <see cref="Placement"/> sizes, places and captures. This part holds the containers.
/// </summary>
public static partial class Widgets
{
    /// <summary>The room inside a dialog, and so the width of a stretching widget until something stretches it.</summary>
    public const float ContentWidth = 760;

    private const float UsualGap = 24;

    /// <summary>Side by side, as large as its children. It stretches if one of them does.</summary>
    public static SceneObject Row(params SceneObject[] children) => Group("Row", new HorizontalLayout { Spacing = UsualGap }, children);

    /// <summary>One under another, as large as its children. It stretches if one of them does.</summary>
    public static SceneObject Column(params SceneObject[] children) => Group("Column", new VerticalLayout { Spacing = UsualGap }, children);

    /// <summary>Equal cells, a number to a line; a last line that is not full is centred.</summary>
    public static SceneObject Grid(int columns, float cellWidth, float cellHeight, params SceneObject[] children) =>
        Group("Grid", new GridLayout { Columns = columns, CellSize = new(cellWidth, cellHeight), SpacingX = 16, SpacingY = 16 }, children);

    /// <summary>Children of any size that go on to a new line where one is full.</summary>
    public static SceneObject Flow(params SceneObject[] children) =>
        Group("Flow", new FlowLayoutGroup { SpacingX = 16, SpacingY = 16 }, children).Stretch();

    /// <summary>A flow of at most a number to a line, whose lines are as even as they can be: seven go four and three, not three, three and one.</summary>
    public static SceneObject EvenFlow(int most, params SceneObject[] children)
    {
        var lines = Math.Max(1, (children.Length + most - 1) / most);
        return Flow(children).Set<FlowLayoutGroup>(flow => flow.Columns = (children.Length + lines - 1) / lines);
    }

    /// <summary>A rectangle whose children lie over one another, in its middle unless placed.</summary>
    public static SceneObject Box(float width, float height, params SceneObject[] children) =>
        new SceneObject("Box").Size(width, height).With(children);

    /// <summary>A named box that covers its parent.</summary>
    public static SceneObject Overlay(string name, params SceneObject[] children) => new SceneObject(name).Fill().With(children);

    /// <summary>A fixed gap in a row or column.</summary>
    public static SceneObject Spacer(float size) => Box(size, size).Named("Spacer");

    /// <summary>Pushes its neighbours in a row apart. For a column of fixed height use <c>Spacer(0).Grow()</c>.</summary>
    public static SceneObject Spacer() => Spacer(0).Stretch();

    /// <summary>A column in a hollow, as wide as the card.</summary>
    public static SceneObject Inset(params SceneObject[] children) => Column(children).Named("Inset").Pad(28, 28).On(Slabs.Inset).Stretch();

    /// <summary>A column on a raised slab.</summary>
    public static SceneObject Tile(Accent accent, params SceneObject[] children) =>
        Column(children).Named("Tile").Gap(8).Pad(24, 22, 24, 40).On(Slabs.Matte(accent));

    /// <summary>A column on a framed cream card, which stops touches.</summary>
    public static SceneObject Card(Accent frame, params SceneObject[] children) =>
        Column(children).Named("Card").Pad(44, 44, 44, 64).With(new Image { Sprite = Slabs.Card(frame), TakesTouches = true });

    /// <summary>One line of a list. Give it one stretching child to push the rest to the right.</summary>
    public static SceneObject ListRow(params SceneObject[] children) => ListRow(Accent.Cream, children);

    /// <inheritdoc cref="ListRow(SceneObject[])"/>
    public static SceneObject ListRow(Accent accent, params SceneObject[] children) =>
        Row(children).Named("ListRow").Gap(20).Pad(28, 4, 28, 24).On(Slabs.Matte(accent)).Height(156).Stretch();

    /// <summary>Covers its parent and swallows touches, unseen.</summary>
    public static SceneObject TouchBlocker() => Overlay("TouchBlocker").With(new TouchArea());

    /// <summary>Covers its parent and calls back on a tap anywhere.</summary>
    public static SceneObject TapAnywhere(Action onTap) =>
        Overlay("Tap").With(new TapToSkip()).Set<TapToSkip>(tap => tap.onClick.Add(onTap));

    private static SceneObject Group(string name, LayoutGroup layout, SceneObject[] children)
    {
        var group = Box(ContentWidth, 0, children).Named(name).With(layout, new ContentFitter { FitsWidth = true, FitsHeight = true });
        var stretches = children.Any(child => child.Get<LayoutHint>() is { Ignored: false, FlexibleWidth: > 0 });
        return stretches && layout is StackLayout ? group.Stretch() : group;
    }
}
