/*
 * Checks what the canvas paints by drawing it to the surface of TestCanvas and reading pixels
 * back, either one at a time through ColorAt or all at once through Pixels. Images are white
 * unless given a colour and the background is black, so a pixel tells which shape reached it.
 * Points are canvas units from the middle, with y upward. Later siblings are painted over earlier
 * ones, which some tests depend on.
 */
using SkiaSharp;

namespace Saffron.Engine.Tests.UI;

public sealed class CanvasDrawingTests : TestCanvas
{
    /// <summary>
    /// The four signs stand for upper right, lower right, lower left and upper left. Half of Right
    /// fills the left side, "..##", since the fill grows towards the right; a quarter of Clockwise
    /// starts at the top and covers only the upper right.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Right, 0.5f, "..##")]
    [InlineData(FillMode.Up, 0.5f, ".##.")]
    [InlineData(FillMode.Clockwise, 0.25f, "#...")]
    [InlineData(FillMode.Clockwise, 0.75f, "###.")]
    [InlineData(FillMode.Anticlockwise, 0.25f, "...#")]
    public void A_fill_covers_its_quarters_clockwise_from_the_upper_right(FillMode fill, float amount, string expected)
    {
        Put(new Image { Fill = fill, FillAmount = amount });

        (float X, float Y)[] quarters = [(50, 50), (50, -50), (-50, -50), (-50, 50)];
        Assert.Equal(expected, string.Concat(quarters.Select(at => ColorAt(at.X, at.Y) == SKColors.White ? '#' : '.')));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_graphic_mask_shows_its_children_inside_its_shape_or_only_outside(bool inverted)
    {
        // A corner radius of 100 on a 200 by 200 image makes a circle. Point (92, 92) lies about
        // 130 from the middle, so it is inside the rectangle but outside the shape.
        var mask = Put(new GraphicMask { Inverted = inverted });
        mask.Object.Add(new Image { CornerRadius = 100, Color = new(1, 0, 0) });
        Put(new Image(), 600, 600, under: mask);
        // This image is no child of the mask, so it must stay white either way; it shows that the
        // mask ends with its own children.
        Put(new Image(), y: 600);

        var (inside, outside) = inverted ? (SKColors.Black, SKColors.White) : (SKColors.White, SKColors.Black);
        Assert.Equal([inside, outside, outside, SKColors.White], [ColorAt(0, 0), ColorAt(92, 92), ColorAt(250, 0), ColorAt(0, 600)]);
    }

    [Fact]
    public void A_canvas_that_sorts_itself_escapes_masks_but_not_group_alpha()
    {
        var group = Put(new UIGroup { Alpha = 0.5f }, 10, 10);
        group.Object.Add<RectMask>();
        Put(new Image(), under: group).Object.Add(new Canvas { OverridesSorting = true, Order = 1 });
        Put(new Image { Color = Color.Black });

        // The point is outside the 10 by 10 mask and under the later black image. Red would be 0
        // if the mask or the sibling order held, and 255 if the group's alpha were dropped; half
        // white over black gives about 127.
        Assert.InRange(ColorAt(80, 0).Red, 126, 129);
    }

    [Fact]
    public void A_flat_picture_shows_its_tree_as_it_stood_when_enabled_and_fades_it_as_a_whole()
    {
        var group = Put(new UIGroup(), 300, 300, x: 13.3f, y: -7.7f);
        var flat = new FlatPicture { Enabled = false };
        group.Object.Add(flat);
        var below = Put(new Image { Color = new(1, 0, 0) }, 200, 200, under: group);
        var turned = Put(new Image { Sprite = Art("""<circle cx="64" cy="64" r="60" fill="#fff"/>""") }, 240, 120, x: 40, under: group);
        turned.Object.LocalAngle = 30;
        var live = Pixels();

        // Laid down where it was painted, the picture covers the very pixels that its parts did.
        flat.Enabled = true;
        AssertNearly(live, Pixels());
        // With the picture enabled, changes to its parts must not show until it is taken again.
        below.Color = new(0, 0, 1);
        turned.Object.LocalAngle = 60;
        AssertNearly(live, Pixels());

        (flat.Enabled, flat.Enabled) = (false, true);
        var changed = Pixels();
        Assert.Equal(new SKColor(0, 0, 255), ColorAt(13.3f - 80, -7.7f - 80));
        Assert.NotEqual(live, changed);

        // Half faded, the white over the blue shows as half white, with nothing of the blue through it.
        group.Alpha = 0.5f;
        // Fading the parts one by one would leave blue near 191 here, against 127 for red and
        // green. Fading the finished picture gives all three about 127.
        var overlap = ColorAt(13.3f + 40, -7.7f);
        Assert.All([overlap.Red, overlap.Green, overlap.Blue], channel => Assert.InRange(channel, 120, 135));
    }

    private byte[] Pixels()
    {
        WorldPainter.Draw(Surface.Canvas);
        using var image = Surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    private static void AssertNearly(byte[] expected, byte[] actual)
    {
        // Bytes are compared channel by channel, and a difference of up to 2 in 255 is allowed for
        // rounding.
        var worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(worst, 0, 2);
    }

    private static Sprite Art(string body) =>
        Sprite.FromSvg("flat-test", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">{body}</svg>""");

    [Fact]
    public void The_canvas_follows_its_camera_and_grows_with_the_screen()
    {
        Camera.Main!.Object.Position = new(7, 3, 0);
        Screen.Resize(1000, 960);
        Game.Step();

        // The height stays 1920 units and the width follows the screen's shape: 1920 * 1000 / 960
        // = 2000. The upper right corner, half that size from the middle, must then land on the
        // screen's own corner although the camera has moved.
        Assert.Equal(new(2000, 1920), Root.Rect.Size);
        Assert.True(Vector2.Distance(Screen.Size, At(1000, 960)) < 0.01f);
    }
}
