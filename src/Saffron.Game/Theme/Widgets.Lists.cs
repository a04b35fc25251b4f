using Saffron.Engine.UI.Layout;
using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Theme;

// Lists stretch. Give them a height, or let them grow on a full page.
public static partial class Widgets
{
    private const float ListHeight = 800, ListGap = 12, ListMargin = 16, ListLip = 6, RowPeek = 24;

    /// <summary>A scrolling column in a hollow. Carries a <see cref="ScrollView"/>, under whose content more rows can be copied.</summary>
    public static SceneObject ScrollList(params SceneObject[] rows) =>
        ListFrame(new ScrollView(Column(rows).Named("Rows").Gap(ListGap).Pad(ListMargin, ListMargin).Align(Anchor.Top).Width(0)));

    /// <summary>For hundreds of rows. Carries a <see cref="RecyclingList"/>: give it a <see cref="RowPool"/> and a count.</summary>
    public static SceneObject LongList() => ListFrame(new RecyclingList { Padding = (Padding)ListMargin, Spacing = ListGap });

    /// <summary>
    /// Makes the hollow of a list as tall as the rows it has been given, up to <paramref name="most"/>, past which
    /// it scrolls; so that a few rows do not stand at the top of an empty well. Call it after each <c>Refill</c>.
    /// </summary>
    public static void FitRows(this ScrollView list, float most = ListHeight)
    {
        if (list is not RecyclingList)
            Layouts.RebuildNow(list.Content);
        var whole = list.Content.Rect.Height + ListLip;
        list.Object.Parent!.Height(whole <= most ? whole : Peeking(RowHeights(list), most));
    }

    /// <summary>
    /// Gives a list the height that its column has left as a room of its own, and keeps the list at the room's top as tall as
    /// <see cref="FitRows"/> lets it, again whenever the room changes shape: so that a tall screen ends the list on whole rows
    /// and the top strip of the next, never on a row cut through its pictures. Call <see cref="ListRoom.Fit"/> after changing rows.
    /// </summary>
    public static SceneObject InRoom(this SceneObject list) =>
        Box(0, 0, list.Across(Anchor.Top)).Named("Room").Stretch().Grow().With(new ListRoom { list = list.GetInChildren<ScrollView>()! });

    /// <summary>
    /// A list too long for its room shows its first rows whole and only the top strip of the next one, so that it plainly
    /// goes on below and no row is cut through its words.
    /// </summary>
    private static float Peeking(IEnumerable<float> rowHeights, float most)
    {
        var top = ListLip + ListMargin;
        foreach (var height in rowHeights)
        {
            if (top + height > most)
                return Math.Min(most, top + RowPeek);
            top += height + ListGap;
        }
        return most;
    }

    // A long list has made only the rows in its view; the others are as tall as it expects them to be.
    private static IEnumerable<float> RowHeights(ScrollView list) => list is RecyclingList recycling
        ? Enumerable.Range(0, recycling.Count).Select(i => i < recycling.Rows.Count ? recycling.Rows[i].Rect.Height : recycling.ExpectedRowHeight)
        : list.Content.Children.Where(row => row.IsActive).Select(row => row.Rect.Height);

    /// <summary>Takes the hollow from behind a list.</summary>
    public static SceneObject Bare(this SceneObject list) => list.Set<Image>(hollow => hollow.Enabled = false);

    private static SceneObject ListFrame(ScrollView view) =>
        Box(ContentWidth, ListHeight, view.Framed().Fill(0, ListLip, 0, 0).Set<RectMask>(mask => mask.CornerRadius = 32))
            .Named("List").On(Slabs.Inset).Stretch();
}

/// <summary>The room that <see cref="Widgets.InRoom"/> gives a list.</summary>
public sealed class ListRoom : Component
{
    public ScrollView list = null!;
    [NotCopied] private float fittedTo = -1;

    /// <summary>Fits the list to its rows now, and lays the room out, so that a scroll that follows knows the list's new length.</summary>
    public void Fit()
    {
        Layouts.RebuildNow(Object);
        FitList();
        Layouts.RebuildNow(Object);
    }

    // A window made taller or shorter gives the room a new height.
    protected override void OnLateUpdate()
    {
        if (Object.Rect.Height != fittedTo)
            FitList();
    }

    // A list shown at its end stays there when its view grows or shrinks.
    private void FitList()
    {
        fittedTo = Object.Rect.Height;
        if (fittedTo <= 0)
            return;
        var atEnd = list.Offset > 0 && list.Offset >= list.MaxOffset - 1;
        list.FitRows(fittedTo);
        if (!atEnd)
            return;
        Layouts.RebuildNow(Object);
        list.Offset = list.MaxOffset;
    }
}
