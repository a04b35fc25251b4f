/*
 * Checks particle emitters in two ways: by counting their live particles after a stretch of game
 * time, and by reading the colours of painted pixels. A test puts emitters into the world with
 * Stage's static helpers, advances the game through the stage, then asks the emitter or the stage
 * for the result. Reading colours paints the world but doesn't advance time, so an object moved
 * after the last step shows at its new place.
 */
using Saffron.Engine.Graphics.Particles;
using static Saffron.Engine.Tests.Graphics.Stage;

namespace Saffron.Engine.Tests.Graphics;

public sealed class ParticleTests : IDisposable
{
    /// <summary>
    /// A life of 10 s outlasts the longest run made with these settings, 2.25 s, and no alpha curve
    /// fades the particles. Unless prewarmed, a count therefore equals what was emitted, and
    /// colours can be compared exactly.
    /// </summary>
    private static readonly ParticleSettings Lasting = new() { Sprites = [Square], Lifetime = 10, AlphaOverLife = null };

    private readonly Stage stage = new();

    /// <summary>
    /// Expected counts after 2.25 s. Bursts of 1, 2 and 4 at 0, 1 and 2 s make 7, while the 8 due
    /// at 3 s stays out. A loop of half a second starts at 0, .5, 1, 1.5 and 2 s, so 5 bursts of 2
    /// make 10. Prewarmed, the emitter already holds its steady crowd: 10 a second times a life of
    /// 10 s.
    /// </summary>
    public static TheoryData<ParticleSettings, int> CountsAfterAWhile => new()
    {
        { Lasting with { Burst = 7 }, 7 },
        { Lasting with { Burst = 7, Delay = 3 }, 0 },
        { Lasting with { Burst = 1, LaterBursts = [(1, 2), (2, 4), (3, 8)] }, 7 },
        { Lasting with { Rate = 10, Duration = 1 }, 10 },
        { Lasting with { Rate = 10, Loop = true }, 23 },
        { Lasting with { Burst = 2, Duration = .5f, Loop = true }, 10 },
        { Lasting with { Rate = 10, Loop = true, Prewarm = true }, 100 },
    };

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(CountsAfterAWhile), DisableDiscoveryEnumeration = true)]
    public void Bursts_and_rates_emit_exactly_their_share(ParticleSettings settings, int count)
    {
        var emitter = Add(new ParticleEmitter(settings));
        stage.Game.Run(2.25f);
        Assert.Equal(count, emitter.ParticleCount);
    }

    [Fact]
    public void An_effect_ends_in_its_time_plays_again_when_reused_and_leaves_the_rules_dice_alone()
    {
        // The last particles leave at .2 + .5 = .7 s and live at least .4 s, so at 1 s some are
        // left and the effect still counts as playing.
        var emitter = Add(new ParticleEmitter(new() { Burst = 5, Rate = 20, Duration = .5f, Delay = .2f, Lifetime = (.4, .6) }));
        stage.Game.Run(1);
        Assert.True(emitter.IsPlaying);
        stage.Game.Run(emitter.Settings.TotalSeconds - 1);
        Assert.False(emitter.IsPlaying);

        emitter.Object.SetActive(false).SetActive(true);
        stage.Game.Run(.3f);
        Assert.NotEqual(0, emitter.ParticleCount);
        // Fresh dice with the same default seed match the rules' dice only while nothing has been
        // rolled on those, so the random lifetimes must come from elsewhere.
        Assert.Equal(new Dice(new HeadlessOptions().Seed).Value, Dice.Rules.Value);
    }

    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(0, true, 0, 1)]
    [InlineData(2, true, 0, .16)]
    public void A_particle_flies_with_its_emitters_turn_and_falls_down_the_screen(float drag, bool inWorld, double x, double y)
    {
        // Direction 0 turned by 90 degrees points up, so after 1 s the height is 3 - 4/2 = 1
        // without drag, and (3 + 4/2)(1 - e^-2)/2 - 4/2, about .16, with a drag of 2. The emitter
        // then moves to x = 1: its own particles follow, those in world space stay at x = 0.
        var emitter = Add(new ParticleEmitter(Lasting with
        {
            Burst = 1,
            Direction = 0,
            Speed = 3,
            Gravity = 4,
            Drag = drag,
            Size = .1,
            InWorldSpace = inWorld,
            Colors = [Red],
        }));
        emitter.Object.LocalAngle = 90;
        stage.Game.Run(1);
        emitter.Object.Position = new(1, 0, 0);

        Assert.Equal("#ff0000", stage.ColorsAt((x, y)));
    }

    // A faint grey filter is drawn one particle at a time, and looks the same: both ways must turn and tint a picture alike.
    [Theory]
    [InlineData(0, 0f, "#ff0000 #0000ff #0000ff #0000ff")]
    [InlineData(90, 0f, "#0000ff #0000ff #ff0000 #0000ff")]
    [InlineData(0, .001f, "#ff0000 #0000ff #0000ff #0000ff")]
    [InlineData(90, .001f, "#0000ff #0000ff #ff0000 #0000ff")]
    public void A_particles_picture_turns_with_it_whether_drawn_alone_or_with_the_others(float angle, float grey, string colors)
    {
        // Size 2 spreads the picture from -1 to 1, so the points read below are the centres of its
        // quarters, upper left first. A quarter turn counterclockwise takes the red one to the
        // lower left.
        var emitter = Add(new ParticleEmitter(Lasting with { Sprites = [Flag], Burst = 3, Size = 2, Angle = angle, Colors = [Color.White] }) { Grey = grey });
        emitter.Object.Position = new(0, 0, 0);
        stage.Game.Step();

        Assert.Equal(colors, stage.ColorsAt((-.5, .5), (.5, .5), (-.5, -.5), (.5, -.5)));
    }

    // Emitters of one picture at one level are drawn together where the last stands, each in its own place, turn and alpha.
    [Theory]
    [InlineData(0, "#ff0000 #0000ff #0000ff #0000ff")]
    [InlineData(90, "#0000ff #0000ff #ff0000 #0000ff")]
    public void Emitters_of_one_picture_are_drawn_together_where_the_last_stands(float angle, string colors)
    {
        var settings = Lasting with { Sprites = [Flag], Burst = 1, Size = 2, Colors = [Color.White] };
        // Added before the green square yet expected on top of it, because its drawing is put off
        // to the place of the last emitter at its level.
        var first = Add(new ParticleEmitter(settings));
        var between = Add(new SpriteRenderer { Sprite = Square, Color = Green, Size = new(1) });
        var small = Add(new ParticleEmitter(settings with { InWorldSpace = true }) { Scale = .5f });
        var faded = Add(new ParticleEmitter(settings), Add(new AlphaGroup { Alpha = .2f }).Object);
        var behind = Add(new ParticleEmitter(settings) { Layer = new("Back", -1) });
        foreach (var (emitter, x, y) in new[] { (first, 0, -3), (small, 3, 0), (faded, 0, 3), (behind, 0, -6) })
            (emitter.Object.Position, emitter.Object.LocalAngle) = (new(x, y, 0), angle);
        between.Object.Position = new(0, -3, 0);
        Add(new SpriteRenderer { Sprite = Square, Color = Green, Size = new(1) }).Object.Position = new(0, -6, 0);
        stage.Game.Step();

        Assert.Equal(colors, stage.ColorsAt((-.25, -2.75), (.25, -2.75), (-.25, -3.25), (.25, -3.25)));
        Assert.Equal(colors, stage.ColorsAt((2.75, .25), (3.25, .25), (2.75, -.25), (3.25, -.25)));
        Assert.Equal(angle == 0 ? "#330000 #000033" : "#000033 #330000", stage.ColorsAt((-.5, 3.5), (-.5, 2.5)));
        Assert.Equal("#00ff00 #0000ff", stage.ColorsAt((-.25, -6.25), (.75, -6.75)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sprays_drawn_together_look_as_they_do_apart(bool inWorld)
    {
        var spray = new ParticleSettings
        {
            Sprites = [Flag],
            Colors = [Red, Color.White],
            Burst = 40,
            Rate = 200,
            Lifetime = (.3f, .6f),
            Speed = (.5f, 2),
            Drag = 3,
            Gravity = 2,
            Size = (.2f, .5f),
            SizeOverLife = new((0, 0), (.25, 1), (1, 0)),
            Spin = (-200, 200),
            InWorldSpace = inWorld,
        };
        // Each look starts a new game, so both begin from the same state. The second emitter's
        // order is what differs: unequal orders keep the two from being drawn together.
        byte[] Look(int secondOrder)
        {
            using var stage = new Stage();
            foreach (var (x, order) in new[] { (-3, 0), (3, secondOrder) })
            {
                var emitter = Add(new ParticleEmitter(spray) { Order = order, Scale = 1.5f });
                (emitter.Object.Position, emitter.Object.LocalAngle) = (new(x, 0, 0), 30);
            }
            stage.Game.Run(.2f);
            return stage.Snapshot();
        }

        var (apart, together) = (Look(secondOrder: 1), Look(secondOrder: 0));
        Assert.Equal(apart.Length, together.Length);
        Assert.InRange(apart.Zip(together).Count(pair => Math.Abs(pair.First - pair.Second) > 16), 0, apart.Length / 10_000);
        Assert.InRange(apart.Count(channel => channel > 0), apart.Length / 100, apart.Length);
    }

    [Fact]
    public void In_a_canvas_particles_keep_to_its_order_masks_and_alpha()
    {
        var window = Add(new RectMask(), Add(new Canvas()).Object).Object.With(new UIGroup { Alpha = .2f });
        window.Rect.Size = new(400);
        // The particle is 8 x 100 = 800 wide, twice the window, so black at x = 3 shows the mask
        // cutting it. The blue image follows the window in the canvas and covers its middle.
        Add(new ParticleEmitter(Lasting with { Burst = 1, Size = 8, Colors = [Red] }) { Scale = 100 }, window);
        Add(new Image { Sprite = Square, Color = Blue }, window.Parent).Object.Rect.Size = new(100);
        stage.Game.Step();

        Assert.Equal("#0000ff #330000 #000000", stage.ColorsAt((0, 0), (1, 0), (3, 0)));
    }
}
