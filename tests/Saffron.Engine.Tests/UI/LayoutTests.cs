/*
 * Checks where layouts place and size their children. Trees are built with Box, added to the world
 * and laid out by stepping the game or by Layouts.RebuildNow, after which Places turns the
 * rectangles into text to compare. A change to a child shows only after the next layout, so each
 * change is followed by a step before the assertion.
 */
namespace Saffron.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_row_shares_out_spare_room_and_closes_gaps_as_children_change()
    {
        var (hint, skipped) = (new LayoutHint { FlexibleWidth = 1 }, new LayoutHint());
        var row = World.Add(Box(500, 100, new HorizontalLayout { Spacing = 10, Padding = 20 })
            .With(Box(100, 40), Box(1, 60, hint), Box(50, 40, skipped), Box(50, 20)));
        game.Step();
        // Inside the padding there are 460 units; 200 go to the fixed children and 30 to the gaps,
        // which leaves 230 for the flexible one. Children are centred across the row: (100 - 40) /
        // 2 = 30.
        Assert.Equal("20,30 100x40; 130,20 230x60; 370,30 50x40; 430,40 50x20", Places(row));

        skipped.Ignored = true;
        game.Step();
        // The ignored child gives up its 50 and one gap of 10, so 230 becomes 290.
        Assert.Equal(290, hint.Object.Rect.Width);

        hint.Object.SetActive(false);
        game.Step();
        // The row is already settled without the hidden child, so this width alone must cause a
        // new layout. Nothing stretches now, and 100 + 10 + 90 is centred in 500, starting at 150.
        row.Children[3].Rect.Width = 90;
        game.Step();
        Assert.StartsWith("150,30 100x40;", Places(row));
    }

    [Fact]
    public void A_bubble_wraps_its_text_and_the_column_round_it_follows()
    {
        var label = new Label { Text = "Hi" };
        var bubble = Box(0, 0, new VerticalLayout { Padding = 10 }, new ContentFitter { FitsWidth = true, FitsHeight = true })
            .With(Box(0, 0, label, new ContentFitter { FitsWidth = true, FitsHeight = true, MaxSize = new(300, 9999) }));
        var column = World.Add(Box(400, 0, new VerticalLayout(), new ContentFitter { FitsHeight = true }).With(bubble, Box(10, 50)));
        Layouts.RebuildNow(column);
        float oneLine = label.Object.Rect.Height;
        // The bubble adds its padding of 10 on both sides. The column's height is the text, that
        // padding and the other box's 50, hence 70 more.
        Assert.Equal((label.PreferredWidth + 20, oneLine + 70), (bubble.Rect.Width, column.Rect.Height));

        label.Text = "Who has a spare tomato for a cook in need?";
        game.Step();
        Assert.True(label.Object.Rect.Height > 2 * oneLine && !label.Overflows);
        // The text stops growing at its greatest width of 300 and wraps, so the bubble is 320 wide
        // and only heights follow from there.
        Assert.Equal((320, label.Object.Rect.Height + 70), (bubble.Rect.Width, column.Rect.Height));
    }

    /// <summary>
    /// Zero columns means as many as fit: three would need 320 of the 300, so there are two. Rows
    /// are aligned one by one: at 0.5 the full row starts at (300 - 210) / 2 = 45 and the last,
    /// with one cell, at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "0,0 100x50; 110,0 100x50; 0,55 100x50", 105)]
    [InlineData(0, 0.5f, "45,0 100x50; 155,0 100x50; 100,55 100x50", 105)]
    [InlineData(1, 1f, "200,0 100x50; 200,55 100x50; 200,110 100x50", 160)]
    public void A_grid_wraps_and_aligns_its_rows(int columns, float across, string places, float height)
    {
        var grid = new GridLayout { CellSize = new(100, 50), SpacingX = 10, SpacingY = 5, Columns = columns, Alignment = new(across, 1) };
        var box = World.Add(Box(300, 0, grid, new ContentFitter { FitsHeight = true }).With(Box(1, 1), Box(1, 1), Box(1, 1)));
        game.Step();
        Assert.Equal((places, height), (Places(box), box.Rect.Height));
    }

    [Fact]
    public void A_clean_layout_leaves_its_children_to_their_clips()
    {
        var child = Box(100, 100, ClipPlayer.Playing(new Clip("Enter").MoveX((0, 500), (1, 7))));
        World.Add(Box(300, 100, new HorizontalLayout()).With(child));
        game.Step();
        // A layout that ran again on every frame would pull the child back to its place in the
        // row; it must stay where the clip puts it.
        Assert.InRange(child.LocalPosition.X, 490, 500);
        game.Run(2);
        Assert.Equal(7, child.LocalPosition.X);
    }

    private static SceneObject Box(float width, float height, params Component[] components)
    {
        var box = SceneObject.Of("Box", components);
        box.Rect.Size = new(width, height);
        return box;
    }

    /// <summary>Each child's upper left corner, from its parent's, and its size.</summary>
    private static string Places(SceneObject parent) => string.Join("; ", parent.Children.Select(child =>
    {
        var (outer, inner) = (parent.Rect.InWorld, child.Rect.InWorld);
        // World y points upward, so the tops are subtracted the other way round to give a distance
        // downward.
        return $"{inner.X - outer.X},{outer.Top - inner.Top} {inner.Width}x{inner.Height}";
    }));
}
