/*
 * Checks how pictures are found, measured, painted and kept as rasters. The tests make sprites in
 * code or name ones that don't exist, then look at the pixels, the list of missing assets or the
 * counters of the sprite cache. Those counters and the cache's budget are static, so a test
 * compares with a value taken beforehand and puts back the budget it changes.
 */
using Saffron.Engine.Assets;
using SkiaSharp;
using static Saffron.Engine.Tests.Graphics.Stage;

namespace Saffron.Engine.Tests.Graphics;

public sealed class SpriteTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_missing_or_broken_picture_is_reported_once_and_draws_nothing()
    {
        // An error that the test hasn't announced would fail the headless game.
        stage.Game.ExpectError("Missing picture");
        Add(new SpriteRenderer { Sprite = "no/such" });
        Add(new SpriteRenderer { Sprite = "no/such" });
        Assert.Equal(("picture", "no/such"), Assert.Single(MissingAssets.All));
        Assert.Single(stage.Game.Logged);

        Add(new SpriteRenderer { Sprite = Art("<rect") });
        Assert.Equal("#000000", stage.ColorsAt((0, 0)));
        Assert.Equal(2, MissingAssets.All.Count);
    }

    [Fact]
    public void A_picture_made_in_code_is_found_by_its_own_name_and_a_missing_one_is_not_reported()
    {
        var made = Sprite.FromSvg("test/found", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        Assert.Same(made, Sprite.Find("test/found"));
        Assert.Null(Sprite.Find("no/such"));
        Assert.Empty(MissingAssets.All);
    }

    // In art units from the view box's upper left; 2 units is the measure's grain at half the art's scale.
    [Theory]
    [InlineData("<rect x='10' y='20' width='30' height='40'/>", 10, 20, 40, 60)]
    [InlineData("<rect x='-30' y='-10' width='60' height='20'/><circle cx='90' cy='95' r='15'/>", -30, -10, 105, 110)]
    [InlineData("<rect x='10' y='10' width='20' height='20' opacity='0'/>", 0, 0, 0, 0)]
    public void What_a_picture_draws_is_measured_past_its_view_box(string shapes, float left, float top, float right, float bottom)
    {
        // FromSvg files a sprite under its name, so the shapes go into it to give each row a name
        // of its own.
        var sprite = Sprite.FromSvg($"test/drawn {shapes}",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" overflow="visible">{shapes}</svg>""");
        var drawn = sprite.DrawnBounds;
        // In the second row the rectangle gives the left and top, -30 and -10, and the circle the
        // right and bottom, 90 + 15 and 95 + 15.
        Assert.Equal([left, top, right, bottom], [drawn.Left, drawn.Top, drawn.Right, drawn.Bottom], (a, b) => Math.Abs(a - b) <= 2);
    }

    [Fact]
    public void A_bitmap_draws_and_bytes_that_are_no_picture_are_refused()
    {
        using var bitmap = new SKBitmap(64, 32);
        bitmap.Erase(SKColors.Red);
        var sprite = Sprite.FromBitmap("avatar", bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Add(new SpriteRenderer { Sprite = sprite });

        Assert.Equal("#ff0000 #000000", stage.ColorsAt((.2, 0), (0, .2)));
        Assert.Null(Sprite.FromBitmap("noise", [1, 2, 3]));
        Assert.Null(Sprite.FromBitmap("empty", []));
    }

    [Fact]
    public void Play_rasterises_nothing_and_a_pop_in_only_a_few_sizes()
    {
        var before = SpriteCache.RastersMade;
        var renderer = Add(new SpriteRenderer { Sprite = Art("""<circle r="9"/>""") });
        stage.Game.Step();
        Assert.Equal((Vector2.One, before), (renderer.Area.Size, SpriteCache.RastersMade));

        // Some 26 draws at growing scales must be served by at most three rasters, so the cache
        // can't paint anew for each size.
        for (var scale = 0f; scale < 1.3f; scale += .05f)
        {
            renderer.Object.LocalScale = new(scale);
            stage.Draw();
        }
        Assert.InRange(SpriteCache.RastersMade - before, 1, 3);
    }

    [Fact]
    public void Over_budget_only_what_is_not_on_screen_goes_and_it_comes_back_when_needed()
    {
        var budget = SpriteCache.BudgetBytes;
        SpriteCache.BudgetBytes = 0;
        try
        {
            var renderer = Add(new SpriteRenderer { Sprite = Flag });
            stage.Draw();
            var one = SpriteCache.Bytes;
            // Flag is now off the screen and over the budget of 0, so drawing drops it. Square has
            // the same view box and size, so an unchanged byte count shows that one raster is
            // held, not two.
            renderer.Sprite = Square;
            stage.Draw();
            Assert.Equal(one, SpriteCache.Bytes);

            Square.Release();
            Assert.Equal(0, SpriteCache.Bytes);
            Assert.Equal("#ffffff", stage.ColorsAt((0, 0)));
        }
        finally
        {
            SpriteCache.BudgetBytes = budget;
        }
    }
}
