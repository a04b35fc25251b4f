using static Saffron.Engine.Tests.Graphics.Stage;

namespace Saffron.Engine.Tests.Graphics;

public sealed class ScreenCoverTests : IDisposable
{
    private const int CoverLayer = 2;

    private readonly Stage stage = new();
    private readonly TimeSpan usualWarming = SpriteCache.WarmingPerFrame;

    public ScreenCoverTests() => SpriteCache.WarmingPerFrame = TimeSpan.FromMilliseconds(1);

    public void Dispose()
    {
        SpriteCache.WarmingPerFrame = usualWarming;
        stage.Dispose();
    }

    /// <summary>An ornate frame that fills most of the screen, with a soft shadow, a gradient and a rim: slow to paint.</summary>
    private static void AddFrame() => Add(new ShapeRenderer
    {
        Shape = Shape.Union([new(-4, -8, 8, 12), new(-5, 2, 10, 4)]).Rounded(.3f),
        Layers =
        [
            new(new Color(0, 0, 0, .4f)) { Grow = .3f, Blur = .2f, Offset = new(0, -.2f) },
            new(Red) { Grow = .2f, Stroke = .1f },
            new(Green) { Grow = .1f, BottomColor = Blue },
            new(new Color(1, 1, 1, .5f)) { Grow = -.2f },
        ],
    });

    /// <summary>An opaque square over the whole screen, seen by a camera of its own that draws after the stage's.</summary>
    private static AlphaGroup Cover()
    {
        Add(new Camera { Size = Screen.Height / 100f, Depth = 1, LayerMask = CoverLayer });
        var cover = Add(new SpriteRenderer { Sprite = Square }, name: "Cover");
        cover.Object.LocalScale = new(30);
        var group = new AlphaGroup();
        cover.Object.With(new ViewLayer { Mask = CoverLayer }, new ScreenCover(), group);
        return group;
    }

    [Fact]
    public void What_a_cover_hides_is_painted_over_several_frames_and_then_shows_at_once_as_if_painted_whole()
    {
        var cover = Cover();
        stage.Draw();
        AddFrame();
        var made = SpriteCache.RastersMade;

        var frames = 0;
        do
        {
            Assert.Equal("#ffffff", stage.ColorsAt((0, 0)));
            frames++;
        }
        while (SpriteCache.IsWarming);
        Assert.Equal(made + 1, SpriteCache.RastersMade);
        Assert.True(frames > 2, $"The frame was painted in {frames} frames.");

        cover.Alpha = .99f;
        Assert.NotEqual("#ffffff", stage.ColorsAt((0, 0)));
        cover.Alpha = 0;
        var banded = stage.Snapshot();
        Assert.Equal(made + 1, SpriteCache.RastersMade);

        SpriteCache.Clear();
        var whole = stage.Snapshot();
        Assert.Equal(made + 2, SpriteCache.RastersMade);
        // A curve that a band cuts is smoothed a little differently, but nothing is missing, doubled or out of place.
        var differing = whole.Zip(banded, (a, b) => Math.Abs(a - b)).Where(difference => difference > 0).ToList();
        Assert.InRange(differing.DefaultIfEmpty().Max(), 0, 64);
        Assert.InRange(differing.Count, 0, whole.Length / 200);
        Assert.NotEqual("#000000", stage.ColorsAt((0, 0)));
    }

    [Fact]
    public void What_a_covered_frame_asks_for_is_made_from_the_next_frame_on_one_new_picture_a_frame()
    {
        SpriteCache.WarmingPerFrame = TimeSpan.FromSeconds(1);
        Cover();
        stage.Draw();
        Add(new SpriteRenderer { Sprite = Art("""<circle cx="64" cy="64" r="60" fill="#f00"/>""") });
        Add(new SpriteRenderer { Sprite = Art("""<circle cx="64" cy="64" r="40" fill="#0f0"/>""") });
        var made = SpriteCache.RastersMade;

        // However long the share, the frame that asks makes nothing, and each next one records only one picture.
        foreach (var expected in (int[])[made, made + 1, made + 2])
        {
            stage.Draw();
            Assert.Equal(expected, SpriteCache.RastersMade);
        }
        Assert.False(SpriteCache.IsWarming);
    }

    [Fact]
    public void A_cover_that_is_fading_or_gone_hides_nothing()
    {
        var cover = Cover();
        Add(new SpriteRenderer { Sprite = Flag });

        Assert.Equal("#ffffff", stage.ColorsAt((-.25, .25)));
        cover.Alpha = .5f;
        Assert.NotEqual("#ffffff", stage.ColorsAt((-.25, .25)));
        (cover.Alpha, _) = (1, cover.Object.SetActive(false));
        Assert.Equal("#ff0000", stage.ColorsAt((-.25, .25)));
    }
}
