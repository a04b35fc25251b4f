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
