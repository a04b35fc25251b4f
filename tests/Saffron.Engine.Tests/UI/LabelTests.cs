/*
 * Checks how labels measure, wrap, shrink, colour and paint their text. Layout tests put a label
 * in a box of known size and read its line count, overflow, fitted size or ink, while markup tests
 * compare preferred widths through Width, which needs no canvas. Colour tests read the drawn
 * surface. The last tests count the bytes allocated on the current thread while drawing, so other
 * work on that thread must stay outside the measured stretch.
 */
using SkiaSharp;

namespace Saffron.Engine.Tests.UI;

public sealed class LabelTests : TestCanvas
{
    /// <summary>
    /// At 200 by 50 "Play again" takes two lines and overflows; a MinSize of 30 lets it shrink to
    /// one line, and an ellipsis cuts it to one. A MinSize of 0 means no shrinking, so "Delicious"
    /// is broken in two there, but shrinks whole when allowed to. An empty line counts as a line,
    /// and an empty text has none.
    /// </summary>
    [Theory]
    [InlineData("Play again", 400, 50, 0, false, 1, false)]
    [InlineData("Play again", 200, 120, 0, false, 2, false)]
    [InlineData("Play again", 200, 50, 0, false, 2, true)]
    [InlineData("Play again", 200, 50, 30, false, 1, false)]
    [InlineData("Play again", 200, 50, 0, true, 1, false)]
    [InlineData("Play again and again", 200, 50, 30, false, 2, true)]
    [InlineData("Delicious", 200, 200, 30, false, 1, false)]
    [InlineData("Delicious", 200, 200, 0, false, 2, false)]
    [InlineData("A\n\nB", 200, 200, 0, false, 3, false)]
    [InlineData("", 0, 0, 30, true, 0, false)]
    public void Text_wraps_shrinks_and_is_cut_before_it_overflows(
        string text, float width, float height, float minSize, bool ellipsis, int lines, bool overflows)
    {
        var label = Put(new Label { Text = text, Style = new() { Size = 48, MinSize = minSize, Ellipsis = ellipsis } }, width, height);

        Assert.Equal((lines, overflows), (label.LineCount, label.Overflows));
    }

    /// <summary>
    /// Wrapped centred text comes out in lines of even length, never with a lone word under a full line; other alignments
    /// fill each line as far as it goes.
    /// </summary>
    [Theory]
    [InlineData("Every coin you win is doubled for a while.", TextAlign.Center, 0.9f, 2, true)]
    [InlineData("Every coin you win is doubled for a while.", TextAlign.Left, 0.9f, 2, false)]
    [InlineData("Play with unlimited boosters for a while, and every coin you win is doubled.", TextAlign.Center, 0.5f, 3, true)]
    [InlineData("Win <size=90>12</size> coins now and every coin you win is doubled for a while.", TextAlign.Center, 0.9f, 2, true)]
    public void Centred_text_is_wrapped_into_even_lines(string text, TextAlign align, float boxShare, int lines, bool even)
    {
        var whole = Width(text);
        var longestWord = text.Split(' ').Max(word => Width(word));
        var label = Put(new Label { Text = text, Style = new() { Size = 48, Align = align } }, whole * boxShare, 400);

        Assert.Equal((lines, false), (label.LineCount, label.Overflows));
        // Even lines are each about whole / lines wide, give or take half a word. Greedy wrapping
        // in a box of 0.9 of the width makes a first line far wider than half the text plus half a
        // word, so the left-aligned case must fail this bound.
        Assert.Equal(even, label.Ink.Width <= whole / lines + longestWord / 2);
    }

    [Fact]
    public void A_box_of_the_preferred_size_holds_the_text_unshrunk()
    {
        // MinSize allows shrinking, so a fitted size equal to the style's shows that the preferred
        // box was truly large enough, even with a larger number and a sprite in the line.
        var label = Put(new Label { Text = "Win <size=90>12</size> <sprite=common/coin> now", Style = new() { MinSize = 20 } });

        label.Object.Rect.Size = new(label.PreferredWidth, label.PreferredHeight(label.PreferredWidth));

        Assert.Equal((1, false, label.Style.Size), (label.LineCount, label.Overflows, label.FittedSize));
    }

    /// <summary>
    /// In a width of 300 the text keeps its 48, so a scale of 0.5 draws it at 24. In 120 it shrinks
    /// to the least size, 30, and a scale of 0.8 gives 24 again.
    /// </summary>
    [Theory]
    [InlineData(48, 300, 1, 48)]
    [InlineData(48, 300, 0.5f, 24)]
    [InlineData(48, 120, 1, 30)]
    [InlineData(48, 120, 0.8f, 24)]
    public void A_label_is_drawn_at_its_fitted_size_times_every_scale_above_it(float size, float width, float scale, float drawn)
    {
        var holder = Put(new UIGroup(), 400, 200);
        holder.Object.LocalScale = new(scale);
        // Without wrapping the word cannot be broken, so shrinking is the only way to fit the
        // narrow box.
        var label = Put(new Label { Text = "Delicious", Style = new() { Size = size, MinSize = 30, Wrap = false } }, width, 80, under: holder);
        Game.Step();

        Assert.Equal(drawn, HeadlessGame.DrawnTextSize(label), 0.5f);
    }

    /// <summary>The letters' box is where the words stand in the rectangle, as wide as they are and a capital high.</summary>
    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    public void The_ink_of_a_short_text_is_as_wide_as_its_words_where_its_alignment_puts_them(TextAlign align)
    {
        var label = Put(new Label { Text = "Play", Style = new() { Size = 48, Align = align } }, 400, 100);
        var (ink, words) = (label.Ink, label.PreferredWidth);

        Assert.InRange(ink.Width, words * 0.8f, words + 0.5f);
        Assert.Equal(48 * 0.714f, ink.Height, 1f);
        // The box runs from -200 to 200. The ink may start up to a fifth of the words' width
        // further in, because letters have blank space at their sides.
        var expectedLeft = align switch { TextAlign.Left => -200, TextAlign.Right => 200 - words, _ => -words / 2 };
        Assert.InRange(ink.X, expectedLeft - 0.5f, expectedLeft + words * 0.2f);
        Assert.InRange(ink.Center.Y, -20, 20);
        // A blank text has nothing to paint, so its ink is the empty rectangle.
        Assert.Equal(default, Put(new Label { Text = " ", Style = new() { Size = 48 } }, 400, 100).Ink);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stressed_words_take_the_emphasis_colour_and_the_rest_keep_theirs(bool inColour)
    {
        // The stressed letters stand in the middle, so the plain colour must show on both sides of
        // the red and nowhere within it. In the second case the emphasis must also win over a
        // colour tag round it, and that tag's green must return after it.
        var text = inColour ? "<color=#00ff00>HH<b>HH</b>HH</color>" : "HH<b>HH</b>HH";
        var plain = inColour ? new SKColor(0, 255, 0) : SKColors.White;
        Put(new Label { Text = text, Style = new() { Size = 60, Color = Color.White, EmphasisColor = new Color(1, 0, 0, 1) } }, 500, 100);

        var (red, other) = (ColumnsOf(SKColors.Red), ColumnsOf(plain));

        Assert.NotEmpty(red);
        Assert.Equal((true, true, true), (other.Any(x => x < red.Min()), other.Any(x => x > red.Max()), other.All(x => x < red.Min() || x > red.Max())));
    }

    /// <summary>The columns of the screen where the drawn canvas shows a colour.</summary>
    private List<int> ColumnsOf(SKColor colour)
    {
        WorldPainter.Draw(Surface.Canvas);
        using var pixels = Surface.PeekPixels();
        // Only exact matches count, so the blended pixels at the letters' edges belong to no
        // colour.
        return [.. Enumerable.Range(0, pixels.Width).Where(x => Enumerable.Range(0, pixels.Height).Any(y => pixels.GetPixelColor(x, y) == colour))];
    }

    [Theory]
    [InlineData("<size=500>big</size>")]
    [InlineData("<sprite=no/such>")]
    [InlineData("a<lt>b <<b>>")]
    public void A_players_text_shows_as_typed_whether_literal_or_escaped(string typed)
    {
        Assert.Equal(Width(typed, literal: true), Width(Markup.Escape(typed)));
        // Shows that the typed text does contain working markup; otherwise the equality above
        // would hold even if escaping did nothing.
        Assert.NotEqual(Width(typed, literal: true), Width(typed));
    }

    /// <summary>
    /// Nested colour tags and a surplus closing tag take no width. A tag whose value cannot be
    /// read, or a bare "&lt;", is shown as typed and so takes its full width.
    /// </summary>
    [Theory]
    [InlineData("<color=#CB2118>a<color=red>b</color></color></color>", "ab")]
    [InlineData("1 < 2 <size=x> <color=#12> <", "1 < 2 <size=x> <color=#12> <")]
    public void Tags_take_no_room_and_broken_ones_show(string marked, string shown) =>
        Assert.Equal(Width(shown, literal: true), Width(marked), tolerance: 1);

    [Fact]
    public void Drawing_an_unchanged_screen_and_setting_numbers_allocate_nothing()
    {
        var label = Put(new Label { Style = new() { OutlineWidth = 0.22f, ShadowDrop = 0.07f } }, under: Put(new RectMask()));
        var dial = Put(new Image { Sprite = "common/coin", Fill = FillMode.Clockwise }, under: Put(new RectMask { CornerRadius = 9 }));
        var unseen = Put(new Label { Enabled = false });
        var before = 0L;
        for (var frame = 0; frame < 20; frame++)
        {
            // The first ten frames fill caches and run one-time setup; only the last ten are
            // measured.
            if (frame == 10)
                before = GC.GetAllocatedBytesForCurrentThread();
            label.SetNumber(1234, "N0");
            // The number changes each frame on a disabled label, which must cost no allocation
            // either.
            unseen.SetNumber(frame);
            dial.FillAmount = frame / 20f;
            WorldPainter.Draw(Surface.Canvas);
            HitTest.IsOverUI(Screen.Size / 2);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("1,234", label.Text);
    }

    [Fact]
    public void A_pulsing_label_is_painted_once_and_again_when_it_comes_to_rest()
    {
        var label = Put(new Label { Text = "Level 41", Style = new() { OutlineWidth = 0.22f } });
        // Gives the bytes allocated by the draw alone, used as the sign that the label was painted
        // anew. The step and the scale change come before the count starts.
        long Drawn(float scale)
        {
            Game.Step();
            label.Object.LocalScale = new(scale, scale, 1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            WorldPainter.Draw(Surface.Canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Two draws at different scales get the first painting done before the pulse is measured.
        Drawn(1);
        Drawn(0.99f);
        // The scale swings by 3% over 1.3 seconds, or 78 frames at 60 a second, so 160 frames
        // cover two full pulses. No draw can count below zero, so a sum of 0 means that none
        // allocated.
        var pulsing = Enumerable.Range(1, 160).Sum(frame => Drawn(1 + 0.03f * MathF.Sin(frame / 60f * MathF.Tau / 1.3f)));
        // The same scale three times running is what counts as rest, and one of these draws has to
        // paint the text again.
        var resting = Drawn(1.02f) + Drawn(1.02f) + Drawn(1.02f);

        Assert.Equal(0, pulsing);
        Assert.NotEqual(0, resting);
    }

    private static float Width(string text, bool literal = false) => new Label { Text = text, Literal = literal }.PreferredWidth;
}
