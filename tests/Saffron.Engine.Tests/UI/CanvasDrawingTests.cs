using SkiaSharp;

namespace Saffron.Engine.Tests.UI;

public sealed class CanvasDrawingTests : TestCanvas
{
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
        var mask = Put(new GraphicMask { Inverted = inverted });
        mask.Object.Add(new Image { CornerRadius = 100, Color = new(1, 0, 0) });
        Put(new Image(), 600, 600, under: mask);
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

        Assert.InRange(ColorAt(80, 0).Red, 126, 129);
    }

    [Fact]
    public void The_canvas_follows_its_camera_and_grows_with_the_screen()
    {
        Camera.Main!.Object.Position = new(7, 3, 0);
        Screen.Resize(1000, 960);
        Game.Step();

        Assert.Equal(new(2000, 1920), Root.Rect.Size);
        Assert.True(Vector2.Distance(Screen.Size, At(1000, 960)) < 0.01f);
    }
}
