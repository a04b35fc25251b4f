/*
 * Checks the list of drawing kinds by which drawing is warmed up. Noting is switched on round one
 * painted frame and yields the kinds that occurred; a kind turns into words and back; and Draw
 * paints a sample of a kind into a small corner of a canvas. The canvas, its surface and Put come
 * from the base class.
 */
using Saffron.Engine.Tests.UI;
using SkiaSharp;

namespace Saffron.Engine.Tests.Graphics;

public sealed class DrawWarmingTests : TestCanvas
{
    private static readonly Sprite Dot = Stage.Art("""<circle cx="64" cy="64" r="60" fill="#fff"/>""");

    [Fact]
    public void Each_drawing_on_the_screen_is_noted_by_what_sets_it_apart_and_what_is_painted_apart_is_not()
    {
        // Each element is there for one or more of the expected lines: this one for "rect
        // translucent", the rounded mask for "picture clips=Round", the turned image for "picture
        // smooth".
        Put(new Image { Color = new(1, 0, 0, 0.5f) }, x: -150, y: 300);
        var rounded = Put(new RectMask { CornerRadius = 20 }, x: 150, y: 300);
        Put(new Image { Sprite = Dot }, under: rounded);
        Put(new Image { Sprite = Dot }, x: -150).Object.LocalAngle = 30;
        // A graphic mask accounts for four lines: an outer layer, the mask's own picture in it, a
        // second layer blended with SrcIn, and the child at depth two.
        var shaped = Put(new GraphicMask(), x: 150);
        shaped.Object.Add(new Image { Sprite = Dot });
        Put(new Image(), under: shaped);
        // The flat group reaches the screen as one plain "picture"; its translucent, rounded child
        // is painted apart and adds no line of its own.
        var flat = Put(new UIGroup(), y: -300);
        flat.Object.Add(new FlatPicture());
        Put(new Image { Color = new(0, 1, 0, 0.25f), CornerRadius = 10 }, under: flat);

        Assert.Equal(
        [
            "layer blend=SrcIn clips=Rect layers=1",
            "layer clips=Rect",
            "picture",
            "picture clips=Rect layers=1",
            "picture clips=Round",
            "picture smooth",
            "rect",
            "rect clips=Rect layers=2",
            "rect translucent",
        ], NotedInAFrame());
        // The helper has already stopped the noting, so a second stop finds nothing left over.
        Assert.Empty(DrawWarming.StopNoting());
    }

    [Fact]
    public void A_clip_or_layer_closed_is_not_noted_with_what_is_drawn_after_it_nor_a_colour_all_but_opaque_as_opaque()
    {
        var clipped = Put(new RectMask(), x: -150, y: 300);
        Put(new Image { Sprite = Dot }, under: clipped);
        // The labels come after a closed clip and after closed layers. Both are noted as the same
        // bare "picture", which appears once; state left open would show up in their words.
        Put(new Label { Text = "after the clip" }, x: -150, y: 100);
        var shaped = Put(new GraphicMask(), x: 150);
        shaped.Object.Add(new Image { Sprite = Dot });
        Put(new Image(), under: shaped);
        Put(new Label { Text = "after the layers" }, x: 150, y: -200);
        // An alpha of 0.999 comes to 254.7 of 255 and would round to opaque, yet it must count as
        // translucent.
        Put(new Image { Sprite = Dot, Color = new(1, 1, 1, 0.999f) }, y: -400);

        Assert.Equal(
        [
            "layer blend=SrcIn clips=Rect layers=1",
            "layer clips=Rect",
            "picture",
            "picture clips=Rect",
            "picture clips=Rect layers=1",
            "picture translucent",
            "rect",
            "rect clips=Rect layers=2",
        ], NotedInAFrame());
    }

    /// <summary>
    /// Paints a single frame between starting and stopping the noting, and returns the kinds as
    /// words. Ordinal sorting makes the result independent of drawing order and of the machine's
    /// culture.
    /// </summary>
    private List<string> NotedInAFrame()
    {
        DrawWarming.StartNoting();
        WorldPainter.Draw(Surface.Canvas);
        return [.. DrawWarming.StopNoting().Select(kind => kind.ToString()).Order(StringComparer.Ordinal)];
    }

    [Theory]
    [InlineData("rect")]
    [InlineData("picture translucent smooth mipmaps opaque filter=Mix clips=Rect+Turned+Round layers=2")]
    [InlineData("sprays blend=Plus filter=Tint")]
    [InlineData("slice clips=Turned+Outside")]
    public void A_kind_reads_back_from_its_words(string words)
    {
        var kind = DrawKind.Parse(words);

        Assert.NotNull(kind);
        Assert.Equal(words, kind.ToString());
    }

    /// <summary>
    /// Besides unknown words, these cases refuse bare numbers, which .NET's enum parsing would
    /// accept, and layer counts outside the range. The rest name a real kind in another spelling: a
    /// capital, a default written out, a repeat or a different order. One kind thus has exactly one
    /// text, the one ToString gives.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("circle")]
    [InlineData("7")]
    [InlineData("picture sparkly")]
    [InlineData("picture blend=Glow")]
    [InlineData("picture clips=Rect+Star")]
    [InlineData("picture layers=3")]
    [InlineData("picture layers=-1")]
    [InlineData("picture clips=3")]
    [InlineData("Picture")]
    [InlineData("picture blend=SrcOver")]
    [InlineData("picture layers=0")]
    [InlineData("picture clips=None")]
    [InlineData("picture translucent translucent")]
    [InlineData("picture smooth translucent")]
    [InlineData("picture clips=Round+Rect")]
    public void Words_of_no_kind_that_this_build_has_read_as_none(string words) => Assert.Null(DrawKind.Parse(words));

    [Fact]
    public void A_kind_is_drawn_in_the_corner_alone_and_leaves_the_canvas_as_it_was()
    {
        var canvas = Surface.Canvas;
        canvas.Clear(SKColors.Black);
        // The shift proves that the corner follows the canvas's matrix: its 24 by 24 pixels must
        // land at 20 to 43 across and 30 to 53 down.
        canvas.Translate(20, 30);
        var (matrix, saves) = (canvas.TotalMatrix, canvas.SaveCount);
        foreach (var shape in Enum.GetValues<DrawShape>())
        {
            // A bare kind and two that between them use every flag, both other filters and one or
            // two layers, so that each path has to restore what it changes.
            DrawKind[] kinds =
            [
                new(shape),
                new(shape, SKBlendMode.Plus, Translucent: true, Smooth: true, Mipmaps: true, Filter: DrawFilter.Mix, Clips: DrawClips.Turned | DrawClips.Round, Layers: 2),
                new(shape, Opaque: true, Filter: DrawFilter.Tint, Clips: DrawClips.Rect | DrawClips.Outside, Layers: 1),
            ];
            foreach (var kind in kinds)
                DrawWarming.Draw(canvas, kind);
        }

        Assert.Equal((matrix, saves), (canvas.TotalMatrix, canvas.SaveCount));
        using var pixels = Surface.PeekPixels();
        var touched = (from y in Enumerable.Range(0, 100)
                       from x in Enumerable.Range(0, 100)
                       where pixels.GetPixelColor(x, y) != SKColors.Black
                       select (x, y)).ToList();
        Assert.NotEmpty(touched);
        Assert.All(touched, at => Assert.True(at.x is >= 20 and < 44 && at.y is >= 30 and < 54, $"{at} lies outside the corner"));
    }

    [Theory]
    [InlineData(DrawClips.Turned)]
    [InlineData(DrawClips.Outside)]
    [InlineData(DrawClips.Turned | DrawClips.Outside)]
    [InlineData(DrawClips.Round)]
    [InlineData(DrawClips.Round | DrawClips.Outside)]
    [InlineData(DrawClips.Turned | DrawClips.Round | DrawClips.Outside)]
    public void A_clip_cuts_through_what_is_drawn_under_it_so_that_a_GPU_does_not_leave_it_out(DrawClips clips)
    {
        // A clip that held the whole drawing would change no pixel, and a GPU could then drop it
        // and prepare the wrong work. So the clipped pixels must differ from the unclipped ones
        // without being empty.
        foreach (var shape in (DrawShape[])[DrawShape.Rect, DrawShape.Picture])
        {
            var clipped = Painted(new(shape, Clips: clips));
            Assert.NotEmpty(clipped);
            Assert.NotEqual(Painted(new(shape)), clipped);
        }
    }

    // The pixels that a kind paints, from a clear canvas.
    private List<(int X, int Y)> Painted(DrawKind kind)
    {
        Surface.Canvas.Clear(SKColors.Black);
        DrawWarming.Draw(Surface.Canvas, kind);
        using var pixels = Surface.PeekPixels();
        // Pixels are listed row by row, so two results can be compared as plain lists. The canvas
        // is not shifted here, which puts the corner at 0 to 23.
        return [.. from y in Enumerable.Range(0, 24) from x in Enumerable.Range(0, 24) where pixels.GetPixelColor(x, y) != SKColors.Black select (x, y)];
    }

    [Fact]
    public void On_a_raster_surface_no_kind_is_asked_for()
    {
        // A frame is painted first, on the raster canvas, and the warming must then end at its
        // first step with nothing waiting.
        WorldPainter.Draw(Surface.Canvas);
        var warming = DrawWarming.Warming([new(DrawShape.Rect), new(DrawShape.Picture, Translucent: true)]);

        Assert.False(DrawWarming.DrawsOnGpu);
        Assert.False(warming.MoveNext());
        Assert.Equal(0, DrawWarming.Waiting);
    }
}
