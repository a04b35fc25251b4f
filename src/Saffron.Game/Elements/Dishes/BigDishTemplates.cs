/*
 * Registers the large dishes and the juice effects. Each entry pairs a dish with a builder that
 * makes the movable parts, stores them in the dish's fields and then joins them under one icon
 * with Piece. The dish's own code can thus reach single parts later, while the entry supplies
 * sounds, effects and goals. Parts must be stored before they are attached, since the builders
 * read them back from those fields.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Dishes;

/// <summary>The dishes whose parts are served one a hit: cake, sausages, bottles, eggs, pizza, lasagna and juice.</summary>
public sealed class BigDishTemplates : IContentSource
{
    public const string Cake = "dishes/cake-slice", SausagePicture = "dishes/sausage", Bottle = "dishes/bottle", Egg = "dishes/egg";
    public const string ColorBottle = "dishes/color-bottle-{0}", Emblem = "Emblem";

    public int Order => 0;

    /// <summary>
    /// The function given to Effect puts the finished effect into a field of the dish, which is how
    /// one dish can own several, as the oven does. The juice cup names no goal in its entry;
    /// JuiceGoal is registered apart and fetches its drop effect by name.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<HugeCake>(nameof(HugeCake), CakeOnPlate)
            .Effect("Hit", [Fx.Crumbs(Materials.Berry), Fx.Crumbs(Materials.Cream)], (cake, effect) => cake.hitEffect = effect, "Dish/Pick").Break("Dish/Served", Fx.Sparkles(), Fx.Crumbs(Materials.Berry))
            .Goals<HugeCakeGoal>(Cake),
        .. new Element<Sausage>(nameof(Sausage), SausageBoard)
            .Hit("Dish/Sizzle", Fx.Crumbs(Materials.Sauce)).Break("Material/WoodBreak", Fx.Shards(Materials.Wood), Fx.Smoke())
            .Goals<SausageGoal>(SausagePicture),
        .. new Element<LargeWoodAndBottle>(nameof(LargeWoodAndBottle), BottleCrate)
            .Hit("Material/GlassClink", Fx.Shards(Materials.Glass)).Break("Material/WoodBreak", Fx.Shards(Materials.Wood), Fx.Smoke())
            .Goals<LargeWoodAndBottleGoal>(Bottle),
        .. new Element<FriedEgg>(nameof(FriedEgg), Stove)
            .Hit("Dish/Sizzle", Fx.Smoke(), Fx.Crumbs(Materials.Gold)).Break("Material/MetalBreak", Fx.Shards(Materials.Steel), Fx.Smoke())
            .Goals<FriedEggGoal>(Egg),
        .. new Element<Pizza>(nameof(Pizza), Oven)
            .Hit("Dish/Heat", Fx.Flash(BlastColors.Fire)).Burst("Dish/Served", Fx.Sparkles(), Fx.Crumbs(Materials.Dough))
            .Effect("Thermometer", [Fx.Sparkles(BlastColors.Fire)], (oven, effect) => oven.thermometerEffect = effect)
            .Effect("Door", [Fx.Smoke(), Fx.Flash(BlastColors.Fire)], (oven, effect) => oven.doorOpenEffect = effect, "Dish/OvenOpen")
            .Effect("Out", [Fx.Smoke().Times(2), Fx.Shards(Materials.Steel)], (oven, effect) => oven.destroyEffect = effect)
            .Goals<PizzaGoal>("dishes/pizza"),
        .. new Element<Lasagna>(nameof(Lasagna), LasagnaTray)
            .Hit(null, Fx.Crumbs(Materials.Sauce), Fx.Crumbs(Materials.Dough))
            .Effect("Out", [Fx.Sparkles(), Fx.Smoke()], (tray, effect) => tray.destroyEffects = [effect])
            .OwnGoal<LasagnaGoal>("dishes/lasagna-piece"),
        .. new Element<LargeWoodAndColorBottle>(nameof(LargeWoodAndColorBottle), ColorCrate)
            .Hit("Material/GlassBreak", Fx.Shards(Materials.Glass), Fx.Splash())
            .Goals<LargeWoodAndColorBottleGoal>("dishes/color-bottle-red"),
        .. new Element<JuiceCup>(nameof(JuiceCup), Cup)
            .Hit("Juice/Drop", Fx.Splash()).Break("Juice/Full", Fx.Splash().Times(1.5f), Fx.Sparkles()),
        .. GoalTemplates.Of<JuiceGoal>(nameof(JuiceGoal), "dishes/juice-cup-icon", goal => goal.damageEffect = ContentCatalog.Get<JuiceCupDamageEffect>(JuiceDrop)),
        ContentTemplate.Of<JuiceCupDamageEffect>(JuiceDrop, Drop),
        Fx.Template(JuiceSplash, null, Fx.Splash(Materials.Glass), Fx.Ring(Materials.Glass)),
    ];

    /// <summary>
    /// Each name is used twice, once to register a template and once to look it up, so both uses
    /// must change together.
    /// </summary>
    private const string JuiceDrop = "JuiceCupDamageEffect", JuiceSplash = "JuiceCupReachEffect";

    /// <summary>A cup breathes while it waits for its juice.</summary>
    private static readonly Clip CupIdle = new Clip("Idle").Loop().Lasting(2.4f).Scale((0, 1), (1.2, 1.02, .98), (2.4, 1));

    private static SceneObject CakeOnPlate(HugeCake cake)
    {
        // The slices share one centre and differ only in their turn: slice 2 stands at -90
        // degrees. Eight steps of 45 close the circle, so a ninth slice would cover the first.
        cake.pieces = [.. Enumerable.Range(0, HugeCake.Pieces).Select(i => Part($"Piece{i}", Cake, 2.5f).Turned(-45 * i))];
        return Piece(cake, Icon("dishes/cake-plate", 3, 3).With([.. cake.pieces]));
    }

    private static SceneObject SausageBoard(Sausage board)
    {
        // Two columns at -.45 and .45, with rows .44 apart going down: sausage 3 lands at (.45,
        // .22).
        board.elements = [.. Enumerable.Range(0, Sausage.Most).Select(i => Part($"Sausage{i}", SausagePicture, .9f, .45f).Shifted(i % 2 * .9f - .45f, .66f - i / 2 * .44f))];
        return Piece(board, Icon("dishes/sausage-board", 2, 2).With([.. board.elements]));
    }

    private static SceneObject BottleCrate(LargeWoodAndBottle crate)
    {
        // Three columns, so the remainder and the division are both by 3: bottle 4 lands at (0,
        // -.3), in the middle of the second row.
        crate.bottles = [.. Enumerable.Range(0, LargeWoodAndBottle.Most).Select(i => Part($"Bottle{i}", Bottle, .55f, 1).Shifted(i % 3 * .58f - .58f, .42f - i / 3 * .72f))];
        return Piece(crate, Icon("dishes/bottle-crate", 2, 2).With([.. crate.bottles]));
    }

    private static SceneObject Stove(FriedEgg stove)
    {
        // Flame, pan and eggs start hidden, so a new stove shows its bare picture until they are
        // revealed.
        stove.gascCooker = Part("Flame", "dishes/flame", 1.9f).Hidden();
        stove.fryingPan = Part("Pan", "dishes/pan", 2).Hidden();
        // These rows go upwards: egg 0 is at (-.4, -.24) and egg 3 at (.22, .36).
        stove.eggs = [.. Enumerable.Range(0, FriedEgg.Eggs).Select(i => Part($"Egg{i}", Egg, .75f).Shifted(i % 2 * .62f - .4f, i / 2 * .6f - .24f).Hidden())];
        return Piece(stove, Icon("dishes/stove", 2, 2).With(stove.gascCooker, stove.fryingPan).With([.. stove.eggs]))
            .Voiced(("Light", "Dish/Ignite"));
    }

    /// <summary>
    /// Each part is stored in its field within the call that attaches it. Fire and pizza start
    /// hidden, while the hot and cold fronts both start visible at the same size. The thermometer
    /// has no picture and only marks a point.
    /// </summary>
    private static SceneObject Oven(Pizza oven) =>
        Piece(oven, Icon("dishes/oven-open", 2, 2).With(
            oven.fire = Part("Fire", "dishes/oven-fire", 1.2f).Shifted(0, -.2f).Hidden(),
            oven.pizza = Part("Pizza", "dishes/pizza", 1.1f).Shifted(0, -.22f).Hidden(),
            oven.oven2 = Part("Heated", "dishes/oven-hot", 2),
            oven.oven1 = Part("Cold", "dishes/oven-cold", 2),
            oven.thermometer = new SceneObject("Thermometer").Shifted(.62f, .62f)))
        .Voiced(("Open", "Dish/OvenOpen"));

    private static SceneObject LasagnaTray(Lasagna tray)
    {
        // Two columns on a tray one cell wide and two high: piece 5 lands at (.2, -.21).
        tray.pieces = [.. Enumerable.Range(0, Lasagna.Pieces).Select(i => Part($"Piece{i}", "dishes/lasagna-piece", .47f).Shifted(i % 2 * .4f - .2f, .63f - i / 2 * .42f))];
        // The tray's entry gives its hit no sound; the pick sound is handed over here instead.
        tray.pickAudio = "Dish/Pick";
        return Piece(tray, Icon("dishes/lasagna-tray", 1, 2).With([.. tray.pieces]));
    }

    private static SceneObject ColorCrate(LargeWoodAndColorBottle crate)
    {
        // Lets the crate find the picture for a bottle's colour without knowing the picture names.
        crate.icon = color => InColor(ColorBottle, color);
        // Every bottle starts with the red picture and an emblem without one. Bottle 3 stands at
        // (.5, .5), and the emblem hangs under its bottle, so it moves along with it.
        crate.bottles = [.. Enumerable.Range(0, LargeWoodAndColorBottle.Bottles).Select(i => new ColorBottleInfo
        {
            bottle = Part($"Bottle{i}", InColor(ColorBottle, ItemColor.Red), .72f, .96f).Shifted(i % 2 - .5f, i / 2 - .5f)
                .With(Part(Emblem, null, .4f).Shifted(0, -.14f)),
        })];
        return Piece(crate, Icon("dishes/color-crate", 2, 2).With([.. crate.bottles.Select(bottle => bottle.bottle)]));
    }

    private static SceneObject Cup(JuiceCup cup)
    {
        cup.lifeBox = Part("LifeBox", "dishes/juice-badge", .95f).Shifted(0, .62f);
        // The number is built on the badge, so the badge has to exist first.
        cup.lifeText = WorldText.Number(cup.lifeBox);
        var emblem = Part("Emblem", null, .7f).Shifted(-.1f, -.82f).PerColor(RealColors.Chip);
        // FillSteps takes the place of a layer count here, so the picture shows how full the cup
        // is.
        var body = LayerPictures.Icon("dishes/juice-cup-{1}-{0}", JuiceCup.FillSteps, 2, 3);
        // Keeps the component that switches the pictures, so the cup can change its level without
        // rebuilding the body.
        cup.fill = body.Get<LayerPictures>();
        // The hit clip hands back to the idle clip by name; without that the cup would stop
        // breathing after its first hit.
        return Piece(cup, body.With(cup.lifeBox, emblem))
            .Animated(CupIdle, PieceClips.Hit.Aimed(IconName).Then(CupIdle.Name));
    }

    private static SceneObject Drop(JuiceCupDamageEffect drop)
    {
        // The part has no picture yet; its renderer is kept so that one can be set for each drop.
        drop.renderer = Part("Drop", null, .6f).Get<SpriteRenderer>()!;
        (drop.speed, drop.gravity) = (12 * Project.CellSize, 4 * Project.CellSize);
        // Pace climbs from .35 to 1 while the next curve takes gravity from 1 to 0, so the bend
        // fades as the drop nears the cup.
        drop.speedEase = new Curve((0, .35f), (1, 1, Ease.InQuad));
        drop.gravityEase = new Curve((0, 1), (1, 0));
        // Found by name, so it relies on the splash template at the end of Templates.
        drop.reachEffect = Fx.Named(JuiceSplash);
        return new SceneObject().With(drop.renderer.Object).Sorted(Air);
    }
}
