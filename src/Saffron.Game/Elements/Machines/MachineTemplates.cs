/*
 * Builds the templates for the chicken, grinder, cruet, cotton candy, fireworks, coffee and
 * cracker contents and for two flying effects. Templates pairs a content type with a layout method
 * and chains on its hit, burst, effect and goal settings. A layout method is handed the content
 * object, fills in fields such as its size, part lists and effects, and returns the scene tree
 * that holds those same parts. Contents refer to one another through ContentCatalog by name, and
 * clips find the parts they move by name, so a renamed part needs its clip changed too.
 */
using Saffron.Game.Elements.Bombs;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Machines;

/// <summary>The machines and big dishes that give up their parts one hit at a time.</summary>
public sealed class MachineTemplates : IContentSource
{
    /// <summary>
    /// Templates registers the two flights under these names, and CandyMachine looks its flight up
    /// by the first, so both ends must keep using the constant.
    /// </summary>
    public const string CandyFlight = "CottonCandyEmitEffect", FireworkFlightName = "EmitFireworkEffect";

    /// <summary>
    /// The path must match the part that Grinder names Grater under the icon. The last key is back
    /// at 0, so the grater ends where it started.
    /// </summary>
    private static readonly Clip Grind = new Clip("Grind").On($"{IconName}/Grater").MoveX((0, 0), (.05, .04), (.1, -.04), (.15, .04), (.2, -.04), (.25, 0));

    /// <summary>
    /// The first and last keys are both scale 1, so the loop closes without a jump.
    /// </summary>
    private static readonly Clip Spin = new Clip("CCM_Idle_On").On($"{IconName}").Scale((0, 1), (.3, 1.04, .97), (.6, 1)).Loop();

    /// <summary>
    /// Ends at scale 1.1 rather than 1, so the clip does not itself bring the icon back to its
    /// resting size.
    /// </summary>
    private static readonly Clip Launch = new Clip("CCM_Launch").On($"{IconName}")
        .Scale((0, 1), (.15, .85, 1.15), (.3, 1.12, .9), (.45, .95, 1.05), (.583, 1.1));

    /// <summary>
    /// The squash and the steam grow with the step: hit1 scales to 1.03 by .97 with steam to .3,
    /// hit3 to 1.09 by .91 with steam to .5. The stronger hit4 is written out by hand because it
    /// also rocks the icon.
    /// </summary>
    private static readonly Clip[] Brewing =
    [
        new Clip("idle").On(IconName).Scale((0, 1), (.1, 1)),
        .. Enumerable.Range(1, 3).Select(step => new Clip($"hit{step}").On(IconName)
            .Scale((0, 1), (.06, 1 + .03 * step, 1 - .03 * step), (.2, 1)).On("Steam").Show(0, .1 * step + .2)),
        new Clip("hit4").On(IconName).Scale((0, 1), (.08, 1.12, .88), (.2, .94, 1.06), (.35, 1)).Rotate((0, 0), (.1, 4), (.2, -4), (.3, 2), (.45, 0))
            .On("Steam").Show(0, .6),
    ];

    public int Order => 0;

    /// <summary>
    /// The callbacks given to Effect store the built effect in a field of the content; for the
    /// fireworks box that is destroyEffect, which DoExplodeEffect emits after the last missile.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<Chicken>(nameof(Chicken), Roast)
            .Hit("Chicken/Take", Fx.Crumbs(Materials.Dough), Fx.Sparkles(Materials.Gold))
            .Effect("Piece", [Fx.Crumbs(Materials.Dough), Fx.Smoke()], (chicken, effect) => chicken.destroyEffect = effect)
            .Burst("Material/Served", Fx.Smoke().Times(2), Fx.Sparkles(Materials.Gold).Times(2))
            .OwnGoal<ChickenGoal>("machines/drumstick"),
        .. new Element<CheeseGrinder>(nameof(CheeseGrinder), Grinder)
            .Hit("CheeseGrinder/Grind", Fx.Crumbs(Materials.Gold))
            .Burst("Material/MetalBreak", Fx.Shards(Materials.Steel).Times(1.5f), Fx.Crumbs(Materials.Gold).Times(1.5f))
            .OwnGoal<CheeseGrinderGoal>(CheeseGrinder.Picture),
        .. new Element<ColoredCruet>(nameof(ColoredCruet), Cruet)
            .Hit("Material/GlassClink", Fx.Sparkles(), Fx.Splash())
            .OwnGoal<ColoredCruetGoal>("machines/cruet-bottle-red"),
        .. new Element<CottonCandy>(nameof(CottonCandy), candy => Piece(candy, Icon("machines/cotton-candy")))
            .Burst("CottonCandy/Puff", Fx.Crumbs(Materials.Berry), Fx.Smoke(Materials.Berry))
            .Goals<CottonCandyGoal>("machines/cotton-candy"),
        ContentTemplate.Of<ChipEmitEffect>(CandyFlight, CandyFlying),
        .. new Element<CottonCandyMachine>(nameof(CottonCandyMachine), CandyMachine)
            .Hit("CottonCandy/Spin", Fx.Sparkles(Materials.Berry))
            .Effect("Launch", [Fx.Smoke(Materials.Berry).Times(1.5f), Fx.Shards(Materials.Steel)], (machine, effect) => machine.machineDestroyEffect = effect),
        .. new Element<FireworksBox>(nameof(FireworksBox), Box)
            .Hit("FireworksBox/Light", Fx.Sparkles(Materials.Gold))
            .Effect("Explode", [Fx.Flash(Materials.Gold).Times(2), Fx.Shards(Materials.Wood).Times(1.5f), Fx.Smoke().Times(2)],
                (box, effect) => box.destroyEffect = effect, "FireworksBox/Bang"),
        .. new Element<CoffeeMaker>(nameof(CoffeeMaker), Maker)
            .Hit("CoffeeMaker/Click", Fx.Smoke())
            .Burst("Material/MetalBreak", Fx.Smoke().Times(2), Fx.Shards(Materials.Steel).Times(1.5f))
            .CountedGoal<CoffeeMakeGoal>(CoffeeMaker.CupPicture),
        .. new Element<ChristmasCracker>(nameof(ChristmasCracker), Cracker)
            .Hit("ChristmasCracker/Tug", Fx.Shards(Materials.Sauce), Fx.Sparkles(Materials.Gold))
            .Burst("ChristmasCracker/Bang", Fx.Flash(Materials.Gold).Times(1.5f), Fx.Shards(Materials.Sauce).Times(1.5f), Fx.Shards(Materials.Leaf)),
        ContentTemplate.Of<EmitFireworkEffect>(FireworkFlightName, FireworkFlight),
    ];

    private static SceneObject Roast(Chicken chicken)
    {
        // Set first, because the number of drumsticks below is taken from size.x.
        chicken.size = new(3, 2);
        // Three columns give x offsets of -1, 0 and 1. Subtracting 1 centres a width of 3 only, so
        // another width needs another offset.
        chicken.elements = [.. Enumerable.Range(0, chicken.size.x).Select(column => Part($"Piece{column}", "machines/drumstick", .85f).Shifted(column - 1, .12f))];
        return Piece(chicken, Icon("machines/chicken-platter", 3, 2).With([.. chicken.elements]));
    }

    // A casing a row behind and a slice a row in the sliding stack, each running on into the next so that the column is one
    // chute of one block of cheese, and the grater in front of the lowest.
    private static SceneObject Grinder(CheeseGrinder grinder)
    {
        // The height sets how many casings and slices are made; index 0 in both lists is the
        // lowest row, and row 2 sits two cells above it.
        grinder.size = new(1, 3);
        var rows = Enumerable.Range(0, grinder.size.y).ToList();
        grinder.casing = rows.ConvertAll(row => Part($"Casing{row}", "machines/grinder-casing").Shifted(0, row));
        grinder.elements = rows.ConvertAll(row => Part($"Row{row}", "machines/cheese-slice").Shifted(0, row));
        // The slices share one parent so that they sort together at 101, just behind the grater at
        // 102.
        grinder.cheese = new SceneObject("Cheese").With([.. grinder.elements]).Sorted(Blocks with { order = 101 });
        var grater = Part("Grater", "machines/grater", 1, .56f).Shifted(0, -.3f).Sorted(Blocks with { order = 102 });
        return Piece(grinder, Icon(null).With([.. grinder.casing, grinder.cheese, grater])).Animated(Grind);
    }

    /// <summary>
    /// Integer division splits the four bottles into two rows: bottles 0 and 1 stand at (-.5, .5)
    /// and (.5, .5), bottles 2 and 3 at (-.5, -.5) and (.5, -.5).
    /// </summary>
    private static SceneObject Cruet(ColoredCruet cruet)
    {
        // A bottle to each cell of the stand, each with its colour's chip large on its label.
        cruet.elements = [.. Enumerable.Range(0, 4).Select(i => Part($"Bottle{i}", null, .92f).PerColor("machines/cruet-bottle-{0}")
            .With(Part("Emblem", null, .42f).PerColor(RealColors.Chip).Shifted(0, -.17f)).Shifted(i % 2 - .5f, .5f - i / 2))];
        return Piece(cruet, Icon("machines/cruet-stand", 2, 2).With([.. cruet.elements]));
    }

    private static SceneObject CandyMachine(CottonCandyMachine machine)
    {
        // The same CottonCandy template that CandyFlying sets as the flight's targetContent;
        // change the two together.
        machine.targetChip = ContentCatalog.Get<CottonCandy>(nameof(CottonCandy));
        machine.emitEffect = ContentCatalog.Get<ChipEmitEffect>(CandyFlight);
        // Passed to Piece beside the icon and not within it, so the Spin and Launch scaling of the
        // icon does not move this point.
        machine.emitter = new SceneObject("Emitter").Shifted(0, 1.1f);
        // One hidden floss for each required match, each larger than the last: scales .45, .6, .75
        // with turning values 1.2, .9, .6. The turning value would reach zero at index 4, which
        // limits how far the match count can grow with this formula.
        machine.rotationPs = [.. Enumerable.Range(0, CottonCandyMachine.REQUIRED_MATCH_COUNT)
            .Select(count => Part($"Floss{count}", "machines/candy-spin", .45f + .15f * count).Shifted(0, .95f).Turning(1.2f - .3f * count).Hidden())];
        var icon = LayerPictures.Icon("machines/candy-machine-{0}", 2, 1, 2);
        return Piece(machine, icon.With([.. machine.rotationPs]), machine.emitter).Animated(Spin, Launch).Voiced(("Destroying", "CottonCandy/Launch"));
    }

    private static SceneObject CandyFlying(ChipEmitEffect flight)
    {
        // The awake offsets set below span .4 of a cell to either side and .3 to .8 of a cell
        // upwards.
        flight.targetContent = ContentCatalog.Get<CottonCandy>(nameof(CottonCandy));
        (flight.playAwakeAnimation, flight.awakeDuration) = (true, .2f);
        (flight.awakePositionMinOffset, flight.awakePositionMaxOffset) = (Cells(-.4f, .3f), Cells(.4f, .8f));
        return EmissionEffect.Layout(flight, Part("Candy", "machines/cotton-candy", .9f));
    }

    private static SceneObject Box(FireworksBox box)
    {
        // The box launches the missile from BlastTemplates, not the EmitFireworkEffect laid out at
        // the end of this class. GetEmitterList emits one from this template for each firework.
        box.emitEffect = ContentCatalog.Get<JamNodeEffect>(BlastTemplates.Missile);
        // Four colours give x offsets of -.75, -.25, .25 and .75. List order is also lighting and
        // launch order, since Hit takes the first inactive entry: red, blue, green, then yellow.
        box.fireworks = [.. FireworksBox.SupportColors.Select((color, i) => Firework(color).Shifted(i * .5f - .75f, .42f).Get<ColorFireworkObject>()!)];
        // The picture has two layers because SetButtonEnable switches between layer 1 and layer 2.
        return Piece(box, LayerPictures.Icon("machines/fireworks-box-{0}", 2, 2, 2).With([.. box.fireworks.Select(firework => firework.Object)]))
            .Voiced(("Destroying", "Firework/Launch"));
    }

    private static SceneObject Firework(ItemColor color)
    {
        // SceneObject.Of attaches this component to the returned object, which is how Box can get
        // it back from there and later reach its position through Object.
        var firework = new ColorFireworkObject { color = color };
        // An unlit firework wears its colour's chip, so that the four tell apart in grey as well.
        firework.colorFireworkRenderer = Part("Unlit", Pieces.InColor("machines/firework-{0}", color), .86f)
            .With(Part("Emblem", RealColors.Chip(color), .3f).Shifted(0, -.01f));
        // Has the same scale and place as the unlit picture, so one can stand in for the other,
        // and starts hidden because OnSetupByContentInfo begins with every firework inactive.
        firework.activeRenderer = Part("Lit", "machines/firework-lit", .86f).Hidden();
        return SceneObject.Of($"Firework{color}", firework).With(firework.colorFireworkRenderer, firework.activeRenderer);
    }

    /// <summary>
    /// The two cups come out at x -.62 and .62, level with each other.
    /// </summary>
    private static SceneObject Maker(CoffeeMaker maker)
    {
        // The carafe stands large under the spouts, so that how full it is shows from afar; the cups wait on the tray to either side.
        maker.coffeeCups = [.. Enumerable.Range(0, 2).Select(i => Part($"Cup{i}", CoffeeMaker.CupPicture, .4f).Shifted(i * 1.24f - .62f, -.6f))];
        // The name is the one that the Brewing clips show; it stays hidden until one of them
        // plays.
        var steam = Fx.Emitter(Fx.Smoke() with { Burst = 3 }, "Steam").Shifted(0, .1f).Hidden();
        // The number of pot pictures follows HitsPerBrew, whereas Brewing has a fixed set of hit
        // clips, so a new value affects both.
        var pot = LayerPictures.On(Part("Pot", null, .8f), "machines/coffee-pot-{0}", CoffeeMaker.HitsPerBrew).Shifted(0, -.22f);
        return Piece(maker, Icon("machines/coffee-maker", 2, 2).With([.. maker.coffeeCups, pot, steam])).Animated(Brewing).Voiced(("Brew", "CoffeeMaker/Brew"));
    }

    private static SceneObject Cracker(ChristmasCracker cracker)
    {
        // The number and the cracker's own picture are both layered by Lives, so another count
        // needs pictures in both sets.
        var lives = LayerPictures.On(Part("Lives", null, .42f), "colored/number-{0}", ChristmasCracker.Lives);
        return Piece(cracker, LayerPictures.Icon("machines/cracker-{0}", ChristmasCracker.Lives, 2, 1).With(lives));
    }

    private static SceneObject FireworkFlight(EmitFireworkEffect effect)
    {
        (effect.speed, effect.speedCurve) = (9, new Curve((0, .3f), (1, 1)));
        // The path must follow the very object that is placed beneath it in the tree, so it is
        // made once and used for both.
        var guide = new SceneObject("Guide");
        effect.fireworkPath = new FireworkPath { followObject = guide, angleSpeed = 260, forwardSpeed = 4, duration = .8f };
        effect.firework = Part("Firework", "machines/firework-rocket", .8f).With(Fx.Emitter(Fx.Sparkles(Materials.Gold) with { Burst = 0 }, "Trail"));
        return new SceneObject().With(effect.firework, SceneObject.Of("Path", effect.fireworkPath).With(guide)).Sorted(Air)
            .Voiced(("Awake", "Firework/Launch"), ("Destroying", "FireworksBox/Bang"));
    }
}
