/*
 * Checks scroll views by feeding the input queue and stepping the game. Show puts a view, 600
 * units square, on a canvas with a camera and runs one step, so that its sizes are known before a
 * test uses it. Drag then plays a press, moves, an optional hold and a release over several
 * frames, as the speed at release decides how the view goes on. Offset grows as the content moves
 * up.
 */
using Saffron.Engine.UI.Scrolling;

namespace Saffron.Engine.Tests.UI;

public sealed class ScrollingTests : IDisposable
{
    private const float View = 600;

    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_flick_glides_on_and_a_pull_past_the_end_springs_back()
    {
        var view = Show(new ScrollView(Tall(5000)));
        Drag(new(0, -200), frames: 10, hold: 10);
        // The pull of 200 meets resistance, so the view has gone past its start by less than the
        // finger moved.
        Assert.InRange(view.Offset, -150, -20);
        game.Run(1);
        Assert.Equal(0, view.Offset);

        Drag(new(0, 200), frames: 5);
        float released = view.Offset;
        game.Run(5);
        // After release it must glide at least 300 units more, yet come to rest by itself before
        // the end.
        Assert.InRange(view.Offset, released + 300, view.MaxOffset - 1);
        Assert.Equal(0, view.Velocity);
    }

    [Fact]
    public void The_wheel_adds_up_and_stops_at_the_end_even_while_the_game_stands_still()
    {
        var view = Show(new ScrollView(Tall(1000)));
        Time.Scale = 0;
        InputQueue.Move(Screen.Size / 2);
        for (int notch = 0; notch < 3; notch++)
        {
            InputQueue.Wheel(new(0, -1));
            game.Step();
        }
        game.Run(0.3f);
        // The furthest offset is the content's height less the view's, 1000 - 600 = 400, and the
        // notches must not carry it beyond.
        Assert.Equal(400, view.Offset);
    }

    /// <summary>
    /// A short drag of 100 turns the page only when let go in motion; held still first, it falls
    /// back. A held drag of 400 passes half of the 600 wide page and turns it. Dragging backwards
    /// from the first page returns to it.
    /// </summary>
    [Theory]
    [InlineData(-100, 20, 0)]
    [InlineData(-100, 0, 1)]
    [InlineData(-400, 20, 1)]
    [InlineData(300, 0, 0)]
    public void A_drag_comes_to_rest_on_a_page(float distance, int hold, int page)
    {
        var view = Show(new PagedScrollView(new SceneObject().With(Tall(1), Tall(1).SetActive(false), Tall(1), Tall(1))));
        var notices = new List<string>();
        view.PageChangeStarted.Add(from => notices.Add($"from {from}"));
        view.PageChangeEnded.Add(to => notices.Add($"to {to}"));
        Drag(new(distance, 0), frames: 5, hold);
        game.Run(1);
        // Both notices come once per drag, even when the view returns to the page it left. The
        // inactive child counts as no page, so there are three.
        Assert.Equal(["from 0", $"to {page}"], notices);
        Assert.Equal((3, page * View), (view.PageCount, view.Offset));
    }

    [Fact]
    public void A_list_recycles_rows_of_any_height_and_never_jumps()
    {
        var list = Show(new RecyclingList { Spacing = 10, Padding = 20 });
        list.Source = new RowPool(Tall(1).With(new LayoutHint()), (row, index) =>
        {
            row.Name = $"{index}";
            // Heights run through 40, 85, 130, 175 and 220, so a position cannot be worked out
            // from the index with one fixed height.
            row.Require<LayoutHint>().MinHeight = 40 + index % 5 * 45;
        });
        list.Refill(500);
        list.ScrollToRow(499, 0.05f);
        game.Run(0.1f);
        Assert.Equal("499", list.Rows[^1].Name);
        // The last row's lower edge must rest 20 above the view's bottom at -300: the end padding
        // is part of the scrolled length.
        Assert.Equal(-View / 2 + 20, list.Object.ToLocal(list.Rows[^1].Rect.InWorld.Min.WithZ()).Y, 0.1f);

        for (int frame = 0; frame < 100; frame++)
        {
            // Scrolling back moves the rows down, so one near the top stays in view for the frame.
            // It must move by exactly 30 even when rows of other heights come in above it.
            var watched = list.Rows[1];
            float before = list.Object.ToLocal(watched.Position).Y;
            list.Offset -= 30;
            game.Step();
            Assert.Equal(before - 30, list.Object.ToLocal(watched.Position).Y, 0.1f);
            Assert.Equal(Enumerable.Range(list.FirstRow, list.Rows.Count).Select(i => $"{i}"), list.Rows.Select(row => row.Name));
        }
        // A handful of objects serves all 500 rows, since those that leave the view are used
        // again.
        Assert.InRange(list.Content.Children.Length, 4, 10);

        // Two rows need 40 + 85 + 10 + 40 = 175 units, less than the view, so the offset has to
        // return to 0.
        list.Count = 2;
        game.Run(2);
        Assert.Equal((0, 2, 0), (list.FirstRow, list.Rows.Count, list.Offset));
        list.Refill(0);
        Assert.Empty(list.Rows);
    }

    private static SceneObject Tall(float height) => new() { Rect = { Height = height } };

    private T Show<T>(T view) where T : ScrollView
    {
        var frame = view.Framed();
        frame.Rect.Size = new(View);
        World.Add(SceneObject.Of("Camera", new Camera()));
        World.Add(SceneObject.Of("Canvas", new Canvas()).With(frame));
        game.Step();
        return view;
    }

    /// <summary>By a distance in canvas units, from the middle of the screen, holding still for some frames before letting go.</summary>
    private void Drag(Vector2 distance, int frames, int hold = 0)
    {
        // Turns canvas units into screen pixels, which the input queue takes.
        var (from, by) = (Screen.Size / 2, distance * Screen.Height / Canvas.ReferenceHeight);
        InputQueue.Press(from);
        game.Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            InputQueue.Move(from + by * frame / frames);
            game.Step();
        }
        // Frames without movement let the drag's speed die away, so that a release after them is
        // no flick.
        game.Step(hold);
        InputQueue.Release(from + by);
        game.Step();
    }
}
