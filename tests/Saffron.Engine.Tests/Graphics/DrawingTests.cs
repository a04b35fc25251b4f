/*
 * Draws small scenes on a stage and compares the colours at chosen world points, with y pointing
 * up, against a string of hex values. Tests add renderers through Stage's static helpers, and
 * ColorsAt gives one colour per point, in the order asked. The points sit just on either side of
 * an edge, so that a flip, a shift or a wrong scale changes the string.
 */
using static Saffron.Engine.Tests.Graphics.Stage;

namespace Saffron.Engine.Tests.Graphics;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Flag is red in its upper left quarter and blue at the other two points, so three samples
    /// tell each flip and turn apart. Turned 90 degrees anticlockwise, (-.25, .25) goes to (-.25,
    /// -.25), the third point.
    /// </summary>
    private static readonly (double, double)[] UpperLeftAndRightThenLowerLeft = [(-.25, .25), (.25, .25), (-.25, -.25)];

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false, false, 0, "#ff0000 #0000ff #0000ff")]
    [InlineData(true, false, 0, "#0000ff #ff0000 #0000ff")]
    [InlineData(false, true, 0, "#0000ff #0000ff #ff0000")]
    [InlineData(false, false, 90, "#0000ff #0000ff #ff0000")]
    public void A_sprite_stands_upright_flips_and_turns_anticlockwise(bool flipX, bool flipY, float angle, string colors)
    {
        Add(new SpriteRenderer { Sprite = Flag, FlipX = flipX, FlipY = flipY }).Object.LocalAngle = angle;
        Assert.Equal(colors, stage.ColorsAt(UpperLeftAndRightThenLowerLeft));
    }

    /// <summary>
    /// The values can be worked out: alpha .2 leaves 51 (33) of red over 204 (cc) of green; full
    /// grey turns red into its brightness, about .299 × 255 = 76 (4c); and adding red to green
    /// gives yellow.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, Blend.Normal, "#ff0000")]
    [InlineData(.2f, 0, 0, Blend.Normal, "#33cc00")]
    [InlineData(1, 1, 0, Blend.Normal, "#ffffff")]
    [InlineData(1, 0, 1, Blend.Normal, "#4c4c4c")]
    [InlineData(1, 0, 0, Blend.Additive, "#ffff00")]
    public void Shading_colours_a_red_sprite_on_green(float alpha, float flash, float grey, Blend blend, string color)
    {
        stage.Camera.Background = Green;
        Add(new SpriteRenderer { Sprite = Flag, Alpha = alpha, Flash = flash, Grey = grey, Blend = blend });
        Assert.Equal(color, stage.ColorsAt((-.25, .25)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_a_tiled_one_repeats()
    {
        var framed = Art("""<rect width="128" height="128" fill="#f00"/><rect x="16" y="32" width="112" height="96" fill="#00f"/>""",
            """data-slice="48 16 16 32" """);
        var renderer = Add(new SpriteRenderer { Sprite = framed, Size = new(8, 8), Pivot = default });
        // At 128 pixels to the unit the red left border is .125 wide and the top one .25 high,
        // even at size 8. Stretched with the picture, the left border would be 1 wide and (.2, 4)
        // would be red.
        Assert.Equal("#ff0000 #0000ff #ff0000 #0000ff", stage.ColorsAt((.06, 4), (.2, 4), (4, 7.85), (4, 7.68)));

        (renderer.Sprite, renderer.Tiled) = (Flag, true);
        // Copies repeat at every whole unit, so these points are the upper left, upper right and
        // lower left of the copy from (3, 2) to (4, 3).
        Assert.Equal("#ff0000 #0000ff #0000ff", stage.ColorsAt((3.25, 2.75), (3.75, 2.75), (3.25, 2.25)));
    }

    [Fact]
    public void A_tiled_strip_one_copy_tall_keeps_its_head_out_of_its_foot()
    {
        // Red along the top, nothing below: an awning. Half a pixel off the grid, its last row is smoothed with what lies past it.
        var awning = Art("""<rect width="128" height="32" fill="#f00"/>""");
        Add(new SpriteRenderer { Sprite = awning, Size = new(3, 1), Tiled = true }).Object.Position = new(0, .01f, 0);
        // The strip now reaches from -.49 to .51, which puts the last point in its bottom row,
        // where a wrapped neighbour would tint it red.
        Assert.Equal("#ff0000 #ff0000 #000000", stage.ColorsAt((-1.25, .45), (1.25, .45), (0, -.485)));
    }

    [Fact]
    public void A_tiled_strip_shorter_than_one_copy_shows_the_copy_from_its_foot()
    {
        // A scaffold's poles in a low box still stand on the plank at the foot of their picture.
        Add(new SpriteRenderer { Sprite = Flag, Size = new(1, .5f), Tiled = true });
        // The box reaches only from -.25 to .25. Cut from the top of the copy instead, it would
        // show red at the left point.
        Assert.Equal("#0000ff #0000ff", stage.ColorsAt((-.25, .15), (.25, .15)));
    }

    [Theory]
    [InlineData(false, false, "#ff0000 #ff0000 #000000 #00ff00")]
    [InlineData(false, true, "#000000 #000000 #ff0000 #00ff00")]
    [InlineData(true, false, "#ff0000 #000000 #000000 #00ff00")]
    [InlineData(true, true, "#000000 #ff0000 #ff0000 #00ff00")]
    public void A_mask_confines_only_what_is_below_it(bool round, bool inverted, string colors)
    {
        var mask = Add(new SpriteMask { Sprite = round ? Art("""<circle cx="64" cy="64" r="64"/>""") : null, Inverted = inverted });
        Add(new SpriteRenderer { Sprite = Square, Size = new(3), Color = Red }, mask.Object);
        Add(new SpriteRenderer { Sprite = Square, Color = Green }).Object.Position = new(4, 0, 0);

        // The points are the mask's centre, its corner, a place outside it but within the child,
        // and the sibling. The corner lies about .64 from the centre, inside the square and
        // outside the circle of radius .5.
        Assert.Equal(colors, stage.ColorsAt((0, 0), (.45, .45), (1, 0), (4, 0)));
    }

    [Fact]
    public void A_mesh_shows_its_texture_upright_or_else_its_colour_and_a_copy_has_its_own()
    {
        var original = Add(new MeshRenderer { Texture = Flag });
        original.Mesh.AddQuad(Rect.Around(default, Vector2.One));
        Assert.Equal("#ff0000 #0000ff #0000ff", stage.ColorsAt(UpperLeftAndRightThenLowerLeft));

        var copy = original.Copy();
        (copy.Texture, copy.Color) = (null, Green);
        // Emptying the original's mesh leaves only the copy to be seen, and the copy must have
        // kept its quad.
        original.Mesh.Clear();
        Assert.Equal("#00ff00", stage.ColorsAt((0, 0)));
    }

    [Fact]
    public void A_frame_runs_round_the_union_of_cells_and_not_between_them()
    {
        const float Cell = 0.7f;
        var cells = new[] { (0, 0), (1, 0), (2, 0), (0, 1) }.Select(at => new Rect(at.Item1 * Cell, at.Item2 * Cell, Cell, Cell));
        Add(new ShapeRenderer { Shape = Shape.Union(cells).Rounded(.1f), Layers = [new(Blue), new(Red) { Stroke = .2f }] });

        // The cells form an L. The first two points lie on edges shared by two cells, where no
        // line may run; the third is on the outline, and the fourth is in the empty notch.
        Assert.Equal("#0000ff #0000ff #ff0000 #000000", stage.ColorsAt((1.4, .35), (.35, .7), (1.4, .7), (1.4, 1.1)));
    }

    // A line that stops short of its outline runs inside it at that depth, and nothing of it reaches past the shape.
    [Fact]
    public void A_line_that_stops_short_runs_inside_the_outline()
    {
        Add(new ShapeRenderer { Shape = Shape.Rectangle(new(-1, -1, 2, 2), .1f), Layers = [new(Red) { Grow = -.3f, Stroke = .2f }] });

        // The line's middle lies .3 inside the edge at 1, so it covers .6 to .8: .95 is within the
        // shape but bare, and .7 is on the line.
        Assert.Equal("#000000 #000000 #ff0000 #000000", stage.ColorsAt((1.1, 0), (.95, 0), (.7, 0), (0, 0)));
    }

    [Fact]
    public void A_shape_faded_out_shows_nothing_and_makes_its_picture_in_spare_time_so_fading_in_makes_none()
    {
        var (usual, made) = (SpriteCache.WarmingPerFrame, SpriteCache.RastersMade);
        // A whole second per frame leaves ample spare time, so the result does not depend on the
        // machine's speed. The setting is static and has to be put back for other tests.
        SpriteCache.WarmingPerFrame = TimeSpan.FromSeconds(1);
        try
        {
            var frame = Add(new ShapeRenderer { Shape = Shape.Rectangle(new(-1, -1, 2, 2), .3f), Layers = [new(Red)], Alpha = 0 });
            stage.Draw();
            // The first frame makes no picture for the invisible shape; one exists after the next,
            // and showing the shape then needs no other.
            Assert.Equal(made, SpriteCache.RastersMade);

            Assert.Equal("#000000", stage.ColorsAt((0, 0)));
            Assert.Equal(made + 1, SpriteCache.RastersMade);
            frame.Alpha = 1;
            Assert.Equal("#ff0000", stage.ColorsAt((0, 0)));
            Assert.Equal(made + 1, SpriteCache.RastersMade);
        }
        finally
        {
            SpriteCache.WarmingPerFrame = usual;
        }
    }

    [Fact]
    public void A_union_covers_exactly_its_cells_whatever_holes_and_touching_corners_it_has()
    {
        // The centres of a 9 by 9 board, from -4 to 4. Growing by .2 does not carry a cell to its
        // neighbour's centre, which is .5 beyond the shared edge.
        var grid = Enumerable.Range(0, 81).Select(i => (X: i % 9 - 4.0, Y: i / 9 - 4.0)).ToArray();
        var renderer = Add(new ShapeRenderer { Layers = [new(Red) { Grow = .2f }] });
        for (var board = 0; board < 20; board++)
        {
            // Random boards with about 70% of the cells filled bring up holes and cells that touch
            // only at a corner.
            var cells = grid.Where(_ => Dice.Rules.Chance(.7f)).ToList();
            renderer.Shape = Shape.Union(cells.Select(at => Rect.Around(new((float)at.X, (float)at.Y), Vector2.One))).Rounded(.1f);
            Assert.Equal(string.Join(" ", grid.Select(at => cells.Contains(at) ? "#ff0000" : "#000000")), stage.ColorsAt(grid));
        }
    }

    [Fact]
    public void A_line_follows_its_points_and_a_trail_fades_behind_its_object()
    {
        var line = Add(new LineRenderer { Width = .5f, Color = Red });
        line.SetPoints(new(0, 0), new(2, 0));
        Assert.Equal("#ff0000 #000000", stage.ColorsAt((1, 0), (0, 1)));
        line.SetPoints(new(0, 0), new(0, 2));
        Assert.Equal("#000000 #ff0000", stage.ColorsAt((1, 0), (0, 1)));

        var trail = Add(new TrailRenderer { Width = .5f, EndColor = Color.White });
        // The trail needs a step at the origin before the move, or it would have no stretch across
        // (-2, 0) to show.
        stage.Game.Step();
        trail.Object.Position = new(-4, 0, 0);
        stage.Game.Step();
        Assert.Equal("#ffffff", stage.ColorsAt((-2, 0)));
        stage.Game.Run(trail.Seconds);
        Assert.Equal("#000000", stage.ColorsAt((-2, 0)));
    }
}
