/*
 * Turns each element into content templates: a builder makes its picture and fills the fields its
 * own code reads later, and chained calls add effects, sounds and goals. Templates gathers them
 * all in one list. Where one template needs another, its builder fetches that one from
 * ContentCatalog by type and name, so the name registered and the name asked for must agree. The
 * jelly bottle, for instance, fetches the glass throw, whose own builder fetches Glass.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>Glass and jelly bottles, ice and ice boxes, tiles, torches, syrup, the flood and gummy bears.</summary>
public sealed class ModifierTemplates : IContentSource
{
    /// <summary>
    /// Each name is used twice, to register a template in Templates and to fetch it again in Bottle
    /// or Box. Sharing the constant keeps the two in step.
    /// </summary>
    public const string GlassThrow = "EmitGlassEffect", IceLaying = "IceBoxDestroyEffect";
    /// <summary>
    /// Both name templates that Floored and Poured fetch as a SlotRenderer, so the object
    /// registered must carry one. The syrup pool also needs its SortingGroup, because SyrupRenderer
    /// changes the layer and order of that group to lift the pool during a dialogue.
    /// </summary>
    public const string TileFloor = "TileFloor", SyrupPool = "SyrupPool";

    private static readonly Color[] Soda = [Color.Hex(0xffb347), Color.Hex(0xf28a1c), Color.Hex(0xfff1cf)];
    /// <summary>
    /// The order matters: SyrupCoats takes 0 for the glaze, 1 for its lower colour and 2 for the
    /// dark rim. The drops of the break effect use the whole array.
    /// </summary>
    private static readonly Color[] Syrups = [Color.Hex(0xffc45c), Color.Hex(0xd9861a), Color.Hex(0x9a5410)];
    private static readonly Color[] Fire = [Color.Hex(0xfff3a0), Color.Hex(0xffa020), Color.Hex(0xe8302a)];
    /// <summary>The gummy bear lies in the floor, under the dirt that keeps it in.</summary>
    private static readonly SortingLayerAndOrder UnderDirt = Floor with { order = Floor.order - 10 };

    private static readonly Color[] Gummy = [Color.Hex(0xff8fb0), Color.Hex(0xe8306a), Color.Hex(0xffe0e8)];

    public int Order => 0;

    /// <summary>A clear amber glaze, so that the chips show through it, with a dark run of syrup along its edge and a wet gloss.</summary>
    private static ShapeLayer[] SyrupCoats =>
    [
        // The glaze keeps inside its cells and lets the chip's own colour through; its thick rim is what shows it, run inside the
        // outline from the cell's edge, so that nothing of it lies on the next cell.
        new(Syrups[0].WithAlpha(.2f)) { Grow = -.03f * Project.CellSize, BottomColor = Syrups[1].WithAlpha(.32f) },
        new(Syrups[2].WithAlpha(.95f)) { Grow = -.065f * Project.CellSize, Stroke = .13f * Project.CellSize },
        new(Color.White.WithAlpha(.3f)) { Grow = -.16f * Project.CellSize, Offset = Cells(-.05f, .07f), Stroke = .035f * Project.CellSize },
    ];

    /// <summary>
    /// An Element is spread into the list with its goals and effects, while ContentTemplate.Of and
    /// the syrup pool add a single template each.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<Glass>(nameof(Glass), glass => Piece(glass, LayerPictures.Icon("glass/glass-{0}", Glass.Layers))
                .Voiced([.. Enumerable.Range(1, Glass.Layers).Select(layers => (Glass.CrackSound(layers), $"Glass/Crack{layers}"))]))
            .Hit(null, Fx.Shards(Materials.Glass)).DownTo(1, Fx.Shards(Materials.Glass), Fx.Sparkles())
            .Break("Material/GlassBreak", Fx.Shards(Materials.Glass), Fx.Sparkles(Materials.Glass))
            .Goals<GlassGoal>("glass/glass-3"),
        .. new Element<JellyBottle>(nameof(JellyBottle), Bottle)
            .Hit("Material/GlassClink", Fx.Shards(Materials.Berry), Fx.Splash(Materials.Berry))
            .Break("Material/GlassBreak", Fx.Shards(Materials.Glass), Fx.Splash(Materials.Berry))
            .Goals("glass/jelly-2"),
        ContentTemplate.Of<EmitGlassEffect>(GlassThrow, flight =>
        {
            // The glass that a flight brings to its cell. The scene object stays bare, so the
            // flight gets no picture here.
            flight.chip = ContentCatalog.Get<Glass>(nameof(Glass));
            return new SceneObject();
        }),
        .. new Element<Ice>(nameof(Ice), ice => Piece(ice, LayerPictures.Icon("ice/ice-{0}", Ice.Layers)))
            .Hit("MiniGames/Crack", Fx.Shards(Materials.Glass)).DownTo(1, Fx.Shards(Materials.Glass), Fx.Smoke())
            .Break("MiniGames/IceBreak", Fx.Shards(Materials.Glass), Fx.Smoke(), Fx.Sparkles())
            .Goals<IceGoal>("ice/ice-3"),
        .. new Element<IceBox>(nameof(IceBox), Box)
            .Hit("Material/GlassBreak", Fx.Shards(Materials.Glass), Fx.Sparkles())
            .Burst("MiniGames/Frost", Fx.Smoke().Times(3), Fx.Shards(Materials.Glass).Times(2.5f))
            .Goals<IceBoxGoal>("ice/bottle-blue"),
        ContentTemplate.Of<IceBoxDestroyEffect>(IceLaying, effect =>
        {
            // Lay creates this ice on each refilled cell. The field starts as null, so it has to
            // be filled before the effect is launched.
            effect.iceChip = ContentCatalog.Get<Ice>(nameof(Ice));
            return new SceneObject();
        }),
        SlotRenderer.Template(TileFloor, Floor, .05f * Project.CellSize,
            new(Color.Hex(0x8a3a10).WithAlpha(.9f)) { Grow = .05f * Project.CellSize },
            new(Color.White) { Pattern = "tiles/floor", PatternSize = Cells(1, 1) }),
        .. new Element<Tile>(nameof(Tile), Floored)
            .Effect("Paint", [Fx.Sparkles(Materials.Gold), Fx.Ring(Materials.Gold)], static (tile, effect) => tile.layerDownEffect = effect, "Material/Served")
            .Goals<TileGoal>("tiles/tile-1"),
        .. new Element<Torch>(nameof(Torch), Lamp).Hit("Lava/CatchFire", Fx.Sparkles(Fire), Fx.Smoke()).Goals<TorchGoal>("torch/torch-1"),
        new(SyrupPool, () => SceneObject.Of(SyrupPool,
            new SlotRenderer { cornerRadius = .3f * Project.CellSize },
            new ShapeRenderer { Layer = Cover.layerID, Order = Cover.order, Layers = SyrupCoats },
            new SortingGroup { Layer = Cover.layerID, Order = SyrupRenderer.BoardOrder },
            new SyrupRenderer())),
        .. new Element<Syrup>(nameof(Syrup), Poured).Break("Material/Squish", Fx.Splash(Syrups), Fx.Burst(Syrups)).Goals("syrup/drip"),
        .. new Element<LifeBuoyChip>(nameof(LifeBuoyChip), buoy => Piece(buoy, Icon("flood/buoy"), Part("Emblem", null, .5f).PerColor(RealColors.Chip)))
            .Break("DrinkCan/Fizz", Fx.Splash(Soda), Fx.Sparkles()),
        .. GoalTemplates.Of<FloodGoal>(nameof(FloodGoal), "flood/buoy", goal =>
        {
            // The flood goal holds the buoy's template itself, so the buoy must stay registered
            // under its class name.
            goal.sodaChip = ContentCatalog.Get<LifeBuoyChip>(nameof(LifeBuoyChip));
            // Kept in a field and also hung under the goal's object on the next line: the field
            // gives the goal's code a handle on it, the parent makes it part of the goal.
            goal.sodaLevel = new SceneObject("SodaLevel").With(Part("Soda", "flood/soda").Sorted(new(ConstVariable.LAYER_ID_SLOTS, 200)));
            goal.Object.With(goal.sodaLevel).Voiced(("FloodLevel", "DrinkCan/Fizz"));
        }),
        .. new Element<GummyBear>(nameof(GummyBear), bear => Piece(bear, Icon("gummy/bear", 2, 3)).Sorted(UnderDirt))
            .Break("Material/Squish", Fx.Burst(Gummy).Times(2), Fx.Sparkles().Times(2))
            .OwnGoal<GummyBearGoal>("gummy/bear"),
    ];

    /// <summary>
    /// Fills what JellyBottle.Destroying uses: the throw it emits once for each cell, and the body
    /// it hides.
    /// </summary>
    private static SceneObject Bottle(JellyBottle bottle)
    {
        bottle.emitTemplate = ContentCatalog.Get<EmitGlassEffect>(GlassThrow);
        // The same object must be both the body and the picture in the piece. Destroying scales
        // the body to zero before the glass flies, so a picture not held there would stay on the
        // board during the throw.
        bottle.body = LayerPictures.Icon("glass/jelly-{0}", JellyBottle.Layers);
        return Piece(bottle, bottle.body);
    }

    /// <summary>
    /// Sets the bottles out two by two: i % 2 picks the column and the whole-number i / 2 the row.
    /// Bottle 0 is shifted by (-.6, -.6), 1 by (.6, -.6), 2 by (-.6, .6) and 3 by (.6, .6). A fifth
    /// colour would start a third row at (-.6, 1.8), so the layout suits four.
    /// </summary>
    private static SceneObject Box(IceBox box)
    {
        box.destroyEffect = ContentCatalog.Get<IceBoxDestroyEffect>(IceLaying);
        // Each bottle wears its colour's chip on its label, so that the colours differ in grey too.
        box.colorBottles = [.. IceBox.SupportColors.Select((color, i) => Part($"Bottle{i}", InColor("ice/bottle-{0}", color), 1.1f)
            .Shifted((i % 2 - .5f) * 1.2f, (i / 2 - .5f) * 1.2f).With(new ColorBottle { color = color, picture = InColor("ice/bottle-{0}", color) })
            .With(Part("Emblem", RealColors.Chip(color), .36f).Shifted(0, -.2f))
            .Require<ColorBottle>())];
        // Hangs the very bottles kept in colorBottles under the picture, so a change made through
        // the array shows on the box. The array must therefore be filled first.
        return Piece(box, Icon("ice/box", 3, 3).With([.. box.colorBottles.Select(static bottle => bottle.Object)]));
    }

    private static SceneObject Floored(Tile tile)
    {
        // The tile is given the floor's template, not a floor of its own; its own picture is only
        // the icon below.
        tile.slotRenderer = ContentCatalog.Get<SlotRenderer>(TileFloor);
        return Piece(tile, LayerPictures.Icon("tiles/tile-{0}", Tile.Unpainted));
    }

    private static SceneObject Lamp(Torch torch)
    {
        // Both parts have the same size and shift, so the flame stands just where the cold wick
        // does. The flame is built hidden and the wick shown, to agree with the unlit picture
        // below.
        torch.layers = [Part("Fire", "torch/fire", .8f).Shifted(0, .22f).With(ClipPlayer.Playing(Flicker)).Hidden(), Part("Cold", "torch/wick", .8f).Shifted(0, .22f)];
        return Piece(torch, LayerPictures.Icon("torch/torch-{0}", Torch.Unlit).With(torch.layers));
    }

    private static SceneObject Poured(Syrup syrup)
    {
        // Syrup hands this template to CellPainting to make, find and redraw the pool, so it must
        // be set before the first Rebuild.
        syrup.slotRenderer = ContentCatalog.Get<SlotRenderer>(SyrupPool);
        // A drop runs off the corner of each cell, clear of the chip under the glaze.
        return Piece(syrup, Part(IconName, "syrup/drip", .46f).Shifted(.27f, .25f));
    }

    /// <summary>The flame sways as long as it burns.</summary>
    private static Clip Flicker => new Clip("Flicker").Loop().Lasting(.8).Scale((0, 1), (.2, 1.08, .94), (.45, .95, 1.07), (.8, 1));
}
