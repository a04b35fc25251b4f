/*
 * Assembles the scene objects of the terrain elements and lists them as templates, each pairing a
 * type with its sounds, effects and goal picture. Templates names a builder for each element, and
 * the builder gathers named parts under the element with Piece. Elements reach their parts in two
 * ways: through fields that the builder fills, such as the dynamite's counter or the portal's
 * exit, or through part names taken from shared constants. Parts that depend on the state of play
 * start inactive, so that a fresh element doesn't show them all at once.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>What lies on, under and between the cells: belts, rivers, water, grass, fences, walls, gates and the like.</summary>
public sealed class TerrainTemplates : IContentSource
{
    /// <summary>
    /// Belt tries each of these with the straight sides to find the bends that have a piece name.
    /// </summary>
    private static readonly Side[] Corners = [Side.TopLeft, Side.TopRight, Side.BottomLeft, Side.BottomRight];

    /// <summary>
    /// Keys are a time in seconds followed by the value. Here the body grows from nothing to 1.15
    /// at .25 s and settles at 1 by .4 s. The rabbit's clips act on "Body", so Bunny must keep a
    /// part of that name.
    /// </summary>
    private static readonly Clip Appear = new Clip("Appear").On("Body").Scale((0, 0), (.25, 1.15, Ease.OutBack), (.4, 1)).MoveY((0, -.25), (.3, 0, Ease.OutQuad));
    /// <summary>
    /// A key with two values scales width and height apart: at .1 s the body is 1.1 wide and .9
    /// high, a squash before it shrinks away.
    /// </summary>
    private static readonly Clip Disappear = new Clip("Disappear").On("Body").Scale((0, 1), (.1, 1.1, .9), (.4, 0, Ease.InQuad)).MoveY((0, 0), (.4, -.25));
    private static readonly Clip Idle1 = new Clip("Idle1").On("Body").Lasting(2.067).Scale((0, 1), (.3, 1.04, .96), (.6, 1), (1.5, 1), (1.8, 1.04, .96), (2.067, 1));
    private static readonly Clip Idle2 = new Clip("Idle2").On("Body").Rotate((0, 0), (.3, 8), (.6, -8), (.9, 8), (1.333, 0));
    private static readonly Clip Idle3 = new Clip("Idle3").On("Body").MoveY((0, 0), (.2, .12, Ease.OutQuad), (.45, 0, Ease.InQuad), (1, 0));
    /// <summary>
    /// Scales the icon to nothing in .2 s, and what Stick hangs on the icon goes with it.
    /// </summary>
    private static readonly Clip Fuse = new Clip("Explosion").On(IconName).Scale((0, 1), (.1, 1.3), (.2, 0));
    /// <summary>
    /// Names no part, so it acts on the object that it is given to. It begins and ends at scale 1,
    /// so the loop has no jump.
    /// </summary>
    private static readonly Clip Wobble = new Clip("Idle").Loop().Scale((0, 1), (.15, 1.25), (.3, 1));

    public int Order => 0;

    /// <summary>
    /// An Element expands into a sequence of templates, hence the spread, while the other entries
    /// give one each. The surface renderers are listed under the constants of River and Water;
    /// Water passes the same constant to CellPainting.Cover, so the two must stay equal. A builder
    /// may also fill a field in passing, as the river does with its boat, so that field and child
    /// are one object.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<ConveyorBelt>(nameof(ConveyorBelt), Belt),
        .. new Element<Lawn>(nameof(Lawn), lawn => Piece(lawn, LayerPictures.Icon("terrain/lawn-{0}", Lawn.Layers)))
            .Hit("Terrain/Mow", Fx.Crumbs(Materials.Leaf))
            .Break("Terrain/Mow", Fx.Crumbs(Materials.Leaf), Fx.Crumbs(Materials.Chocolate))
            .Goals("terrain/lawn-2"),
        .. new Element<Rabbit>(nameof(Rabbit), Bunny).Break("Terrain/Rabbit", Fx.Sparkles(), Fx.Burst(Materials.Cream)).Goals<RabbitGoal>("terrain/rabbit"),
        .. new Element<River>(nameof(River), river => Piece(river, river.boat = Boat(), Current(), FlowMark())
            .Voiced(("Splash", "Material/Splash"))),
        // A green-blue stream between sandy banks: greener than the still water's bright cyan, and unlike any button.
        SlotRenderer.Template(River.Renderer, new(ConstVariable.LAYER_ID_SLOTS, 50), .08f,
            new ShapeLayer(Color.Hex(0xe8c88a)) { Grow = .03f }, new ShapeLayer(Color.Hex(0x0a5a5a)) { Grow = -.02f },
            new ShapeLayer(Color.Hex(0x3cc8b8)) { Grow = -.05f, BottomColor = Color.Hex(0x12897e) },
            new ShapeLayer(Color.Hex(0xa8f0e0, .4f)) { Grow = -.16f, Offset = new(-.03f, .03f) }),
        .. new Element<Water>(nameof(Water), water => Piece(water, Part(IconName, null)).Voiced(("Drop", "Terrain/Sink")))
            .Effect("Wave", [Fx.Splash(Materials.Glass), Fx.Ring(Materials.Glass)], (water, wave) => water.waveEffect = wave),
        SlotRenderer.Template(Water.Renderer, new(ConstVariable.LAYER_ID_SLOTS, 50), .16f,
            new ShapeLayer(Color.Hex(0x063f52)) { Grow = .03f }, new ShapeLayer(Color.Hex(0x3ad8ee)) { BottomColor = Color.Hex(0x0a86b0) },
            new ShapeLayer(Color.Hex(0xa8f4ff, .45f)) { Grow = -.08f, Offset = new(-.03f, .03f) },
            new ShapeLayer(Color.White) { Pattern = "terrain/ripples", PatternSize = new(Project.CellSize) }),
        .. new Element<Barrier>(nameof(Barrier), Fences).Hit("Material/WoodBreak", Fx.Shards(Materials.Wood), Fx.Crumbs(Materials.Wood)),
        ContentTemplate.Of<BarrierExtension>(nameof(BarrierExtension), _ => new()),
        ContentTemplate.Of<Wall>(nameof(Wall), _ => Walls()),
        .. new Element<Gate>(nameof(Gate), gate => Piece(gate, Unseen(Icon("terrain/gate"))))
            .Break("Terrain/Gate", Fx.Shards(Materials.Gold), Fx.Sparkles(Materials.Gold)).Goals("terrain/gate"),
        ContentTemplate.Of<GateRenderer>(nameof(GateRenderer), _ => GateMesh()),
        .. new Element<Dynamite>(nameof(Dynamite), Stick)
            .Effect("Explosion", [Fx.Flash(BlastColors.Fire), Fx.Smoke(), Fx.Shards(Materials.Wood)], (dynamite, blast) => dynamite.explosionEffect = blast, "Terrain/Boom")
            .Break("Terrain/Defuse", Fx.Smoke(), Fx.Sparkles(Materials.Gold))
            .Goals("terrain/dynamite"),
        .. new Element<Dirt>(nameof(Dirt), dirt => Piece(dirt, LayerPictures.Icon("terrain/dirt-{0}", dirt.GetLayerCount())))
            .Hit("Terrain/Scrub", Fx.Crumbs(Materials.Chocolate)).Break("Terrain/Scrub", Fx.Crumbs(Materials.Chocolate), Fx.Sparkles())
            .Goals("terrain/dirt-2"),
        .. new Element<Brick>(nameof(Brick), brick => Piece(brick, Icon("terrain/brick")))
            .Break("Material/StoneBreak", Fx.Shards(Materials.Sauce), Fx.Crumbs(Materials.Stone)).Goals("terrain/brick"),
        .. new Element<Sandwich>(nameof(Sandwich), sandwich => Piece(sandwich, LayerPictures.Icon("terrain/sandwich-{0}", sandwich.GetLayerCount())))
            .Hit("Material/Crunch", Fx.Crumbs(Materials.Dough)).DownTo(3, Fx.Splash(Materials.Sauce)).DownTo(2, Fx.Crumbs(Materials.Leaf))
            .DownTo(1, Fx.Crumbs(Materials.Cream))
            .Break("Material/Served", Fx.Crumbs(Materials.Dough), Fx.Burst(Materials.Gold)).Goals("terrain/sandwich-4"),
        .. new Element<ExtendableModifier>(nameof(ExtendableModifier), Arrows).Break("Terrain/Grow", Fx.Sparkles(Materials.Leaf)),
        // A warp's ring and sparks stay within the portal's own cell.
        .. new Element<Teleport>(nameof(Teleport), Portal)
            .Hit("Terrain/Warp", Fx.Sparkles(Materials.Berry) with { Speed = (.4f, 1.2f) }, Fx.Ring(Materials.Glass).Times(.7f)),
    ];

    /// <summary>
    /// Builds a piece for each way that the belt can cross the cell, all inactive and named by
    /// ConveyorBelt.PieceName. Names must come from that method, or the belt couldn't match a piece
    /// to its course.
    /// </summary>
    private static SceneObject Belt(ConveyorBelt belt)
    {
        // The way it runs, in the lower left corner, which no chip covers, and within the cell.
        List<SceneObject> pieces = [Part(IconName, null), Part(ConveyorBelt.FlowMarkName, "terrain/belt-mark", .3f).Shifted(-.3f, -.3f).Sorted(Cover)];
        foreach (var side in Utils.straightSides)
        {
            // Both directions share the picture and the turn; just the name differs.
            foreach (var clockwise in new[] { true, false })
                pieces.Add(BeltPiece(ConveyorBelt.PieceName(Side.Null, side, clockwise)!, "terrain/belt", Turn(side, Side.Top), mirrored: false));
        }
        foreach (var corner in Corners)
        {
            // PieceName gives null for a side that doesn't fit the corner. This filter is what
            // lets the name be used below without a null check.
            foreach (var side in Utils.straightSides.Where(side => ConveyorBelt.PieceName(corner, side, true) is not null))
            {
                // The drawing is the top left corner moving down; the other ways are turns of it, or of its mirror, the top right moving down.
                var mirrored = side != Side.Bottom.RotateSide(corner - Side.TopLeft);
                // Counted from the corner that the drawing shows, after any mirroring. Top left
                // moving down is neither mirrored nor turned; top right moving down is mirrored,
                // and its turn is again 0.
                var turn = (corner - (mirrored ? Side.TopRight : Side.TopLeft)) * 45f;
                pieces.Add(BeltPiece(ConveyorBelt.PieceName(corner, side, true)!, "terrain/belt-corner", turn, mirrored));
            }
        }
        return Piece(belt, [.. pieces]).Voiced(("Rection", "Terrain/Belt"));
    }

    /// <summary>A boat under its chip, whose near side rises over the chip's foot so that a board of chips still shows its boats.</summary>
    private static SceneObject Boat() => Part(IconName, "terrain/boat", 1.04f).Shifted(0, -.02f)
        .With(Part("Front", "terrain/boat-front").Sorted(Cover with { order = -1 }));

    /// <summary>The way the river flows, on the near side of whatever boat lies in the cell, so that it shows past the chip.</summary>
    private static SceneObject FlowMark() => Part(River.FlowMarkName, "terrain/flow-mark", .32f).Shifted(0, -.39f).Sorted(Cover);

    /// <summary>The flow's marks lie under the boat, so that they never hide what it carries.</summary>
    private static SceneObject Current()
    {
        var flow = Part(River.FlowName, "terrain/current");
        flow.Require<SpriteRenderer>().Order = -1;
        return flow;
    }

    /// <summary>
    /// Takes neighbouring values of Side as 45 degrees apart, so sides two steps apart give 90. The
    /// result may be negative, which does no harm to a rotation: -90 and 270 look the same.
    /// </summary>
    private static float Turn(Side side, Side from) => ((int)side - (int)from) * 45f;

    /// <summary>
    /// The turn and the mirroring go on the inner "Frames" object, so the named piece around it
    /// keeps a plain placement.
    /// </summary>
    private static SceneObject BeltPiece(string name, string picture, float degrees, bool mirrored)
    {
        var frames = Part("Frames", $"{picture}-1");
        frames.Add(new ConveryorBeltAnimation { spriteRenderer = frames.Require<SpriteRenderer>(), sprites = [$"{picture}-1", $"{picture}-2", $"{picture}-3"] });
        frames.LocalRotation = Maths.Euler(0, 0, degrees);
        // Scale applies before rotation, so the picture is flipped first and then turned. That is
        // why Belt counts a mirrored turn from the top right.
        if (mirrored)
            frames.LocalScale = new(-1, 1, 1);
        var piece = new SceneObject(name).With(frames);
        piece.SetActive(false);
        return piece;
    }

    private static SceneObject Bunny(Rabbit rabbit)
    {
        var body = Part("Body", "terrain/rabbit", .8f).Shifted(0, .05f);
        // The clips move "Body" inside this object, which leaves the object's own position free
        // while they play.
        var visual = new SceneObject("Rabbit").With(body).Sorted(new(ConstVariable.LAYER_ID_CHIPS, 200));
        visual.Add(new ClipPlayer(Appear, Disappear, Idle1, Idle2, Idle3));
        rabbit._rabbit = visual.Add(new RabbitObject());
        // Only the animated rabbit is hidden as an object; the icon beside it stays active with
        // its renderer off.
        visual.SetActive(false);
        return Piece(rabbit, Unseen(Part(IconName, "terrain/rabbit", .8f)), visual);
    }

    private static SceneObject Fences(Barrier barrier)
    {
        List<SceneObject> parts = [Part(IconName, null)];
        foreach (var side in Barrier.Sides)
        {
            // Half a cell towards the side puts the fence on the cell's edge: the left one lies at
            // (-.5, 0).
            var fence = Part($"Fence{side}", "terrain/fence", 1.1f, .36f).Shifted(side.X() * .5f, side.Y() * .5f);
            // The picture lies flat, 1.1 by .36, so the left and right edges need a quarter turn.
            // Diagonal sides keep 0.
            fence.LocalRotation = Maths.Euler(0, 0, side.IsStraight() && side.X() != 0 ? 90 : 0);
            fence.Sorted(Cover);
            parts.Add(fence.SetActive(false));
            // Pairs the fence with its side, so the barrier can show the right one without a
            // search by name.
            barrier.barrierSides.Add(new(fence, side));
        }
        return Piece(barrier, [.. parts]);
    }

    /// <summary>
    /// One object draws the walls of the whole level: Wall.Setup collects the edges and hands them
    /// to this BorderRenderer, so the two must sit on the same object.
    /// </summary>
    private static SceneObject Walls()
    {
        // The first three are areas of the one wall texture, the scales are sizes on the board. A
        // length of 1.04 is slightly over a cell, so walls in a row overlap at their joints.
        var walls = new BorderRenderer
        {
            vB = new(0, 0, .25f, 1),
            hB = new(.25f, 0, .75f, .25f),
            cR = new(.5f, .5f, .25f, .25f),
            vBorderScale = new(.24f, 1.04f),
            hBorderScale = new(1.04f, .24f),
            cornerScale = new(.3f, .3f),
        };
        var mesh = new MeshRenderer { Texture = "terrain/wall", TextureSize = Cells(1, 1) };
        return SceneObject.Of(nameof(Wall), new Wall(), walls, mesh).Sorted(Cover with { order = 10 });
    }

    /// <summary>
    /// Order 5 keeps the gate strips under the walls, which have order 10 on the same layer.
    /// </summary>
    private static SceneObject GateMesh() =>
        SceneObject.Of(nameof(GateRenderer), new GateRenderer(), new MeshRenderer { Texture = "terrain/gate-strips", TextureSize = Cells(1, 1) })
            .Sorted(Cover with { order = 5 });

    private static SceneObject Stick(Dynamite dynamite)
    {
        var count = new Label
        {
            Style = TextStyles.Outlined(TextSize.Small, Color.Hex(0x6a0a12)) with { Size = .3f * Project.CellSize, Wrap = false },
        };
        var label = SceneObject.Of("Counter", count);
        label.Rect.SizeDelta = Cells(.8f, .4f);
        label.Shifted(0, -.2f);
        dynamite.counter = count;
        // Animated must come first, since the next line fetches the ClipPlayer that it adds.
        var warning = Part("Warning", "terrain/dynamite-warning", .45f).Shifted(.28f, .3f).Animated(Wobble);
        warning.Get<ClipPlayer>()!.PlayOnEnable = true;
        dynamite.warningObject = warning;
        // Starts without a picture because the colour chooses it. The emblem, warning and counter
        // are children of the icon, so Fuse shrinks them too.
        var icon = Icon(null).PerColor("terrain/dynamite-{0}").With(Emblem(.44f, .19f), warning, label);
        return Piece(dynamite, icon).Animated(Fuse);
    }

    private static SceneObject Arrows(ExtendableModifier grower)
    {
        List<SceneObject> parts = [Unseen(Part(IconName, "terrain/grow-arrow", .9f))];
        foreach (var side in Utils.straightSides)
        {
            var arrow = Part($"Arrow{side}", "terrain/grow-arrow", .52f).Shifted(side.X() * .26f, side.Y() * .26f).Sorted(Cover);
            // The picture points right, so the right arrow has turn 0.
            arrow.LocalRotation = Maths.Euler(0, 0, Turn(side, Side.Right));
            parts.Add(arrow.SetActive(false));
        }
        return Piece(grower, [.. parts]);
    }

    private static SceneObject Portal(Teleport teleport)
    {
        teleport.enter = Part(IconName, "terrain/teleport-in").Turning(3);
        // Starts in the entrance's cell; Teleport.OnSetupByContentInfo moves it under the target
        // slot and zeroes its position.
        teleport.exit = Part("Exit", "terrain/teleport-out").Turning(4);
        return Piece(teleport, teleport.enter, teleport.exit);
    }

    /// <summary>Keeps a picture for the flight to the counter without showing it on the board.</summary>
    private static SceneObject Unseen(SceneObject part)
    {
        // Turns off the renderer, not the object, so the part stays active and keeps its sprite.
        part.Require<SpriteRenderer>().Enabled = false;
        return part;
    }
}
