/*
 * Checks the order in which renderers are drawn and how cameras share the screen. The order tests
 * put sprites with one-letter names into the world, fill a render queue for the stage's camera and
 * read the names back as a string, without painting. The camera tests read painted pixels or
 * convert points.
 */
using static Saffron.Engine.Tests.Graphics.Stage;

namespace Saffron.Engine.Tests.Graphics;

public sealed class SortingTests : IDisposable
{
    private static readonly SortingLayer Back = new("Back", -1), Front = new("Front", 1);

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Renderers_sort_by_layer_then_order_then_distance_then_hierarchy()
    {
        // Front outranks the order of -9, and Back the order of 9. At z = 5 b is farther away, so
        // it goes before c and d, which tie and keep the order they were added in. An inactive
        // object, or one flattened to zero depth, is left out.
        Put("f", Front, -9);
        Put("e", order: 1);
        Put("c");
        Put("d");
        Put("b").LocalPosition = new(0, 0, 5);
        Put("a", Back, 9);
        Put("off").SetActive(false);
        Put("flat", parent: World.Add(new SceneObject { LocalScale = new(1, 1, 0) }));

        Assert.Equal("abcdef", DrawOrder());
    }

    [Fact]
    public void A_sorting_group_lifts_its_subtree_as_one_until_it_is_removed()
    {
        var cell = Put("b");
        Put("a", Back, parent: cell);
        var inner = Put("x", Front, 1, cell);
        Put("y", Back, parent: inner);
        inner.Add(new SortingGroup { Order = -1 });
        Put("m", Front);
        Assert.Equal("ayxbm", DrawOrder());

        // The outer group moves a, y, x and b after m as one block. Inside it the inner group
        // still sorts y and x as order -1 of the default layer, between a and b.
        var group = cell.Add(new SortingGroup { Layer = Front, Order = 1 });
        Assert.Equal("mayxb", DrawOrder());

        group.DestroyComponent();
        stage.Game.Step();
        Assert.Equal("ayxbm", DrawOrder());
    }

    [Fact]
    public void A_canvas_takes_the_renderers_below_it_unless_they_name_a_layer_or_group()
    {
        var canvas = Add(new Embedder(), name: "c").Object;
        var embedded = Put("e", parent: canvas);
        Put("l", Front, parent: canvas);
        Put("g", parent: canvas).Add<SortingGroup>();

        Assert.Equal("cgl", DrawOrder());
        Assert.True(embedded.Require<Renderer>().IsEmbedded);
    }

    [Fact]
    public void Cameras_draw_their_own_layers_in_order_of_depth()
    {
        const int City = 2;
        var cityCamera = Add(new Camera { Depth = -1, LayerMask = City, Size = 1 });
        Add(new SpriteRenderer { Sprite = Square, Color = Blue, Layer = Front }, Add(new ViewLayer { Mask = City }).Object);
        Add(new SpriteRenderer { Sprite = Square, Color = Red });
        Assert.Equal("#ff0000 #0000ff", stage.ColorsAt((0, 0), (3, 3)));

        cityCamera.Depth = 1;
        Assert.Equal("#0000ff", stage.ColorsAt((0, 0)));
    }

    [Fact]
    public void A_point_crosses_between_cameras_by_its_place_on_the_screen()
    {
        var other = Add(new Camera { Size = 4.8f });
        other.Object.Position = new(10, 20, -10);

        // On a screen 960 high, size 4.8 gives 100 pixels a unit, so 1 right and 2 up of the
        // centre (270, 480) is (370, 680). At the stage's 50 pixels a unit that place is (2, 4).
        Assert.Equal(new Vector2(370, 680), other.WorldToScreen(new(11, 22, 0)));
        Assert.Equal(0, Vector3.Distance(new(2, 4, 0), stage.Camera.PointFrom(other, new(11, 22, 0))), tolerance: 1e-5f);
    }

    private static SceneObject Put(string name, SortingLayer layer = default, int order = 0, SceneObject? parent = null) =>
        Add(new SpriteRenderer { Layer = layer, Order = order }, parent, name).Object;

    private string DrawOrder()
    {
        var queue = new RenderQueue();
        queue.Fill(stage.Camera);
        return string.Concat(Enumerable.Range(0, queue.Count).Select(i => queue[i].Name));
    }

    private sealed class Embedder : Renderer
    {
        protected override bool EmbedsRenderers => true;

        public override void Draw(DrawContext context) { }
    }
}
