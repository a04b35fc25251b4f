/*
 * Builds the templates of several dishes: their scene objects, sounds, effects and goals.
 * Templates lists them, and each Element takes a builder that fills in the dish's own fields and
 * returns its root object. The private methods are those builders, or make a whole Element where
 * one class comes in two sizes. Parts are stored in the dish's fields as they are built, so the
 * dish can later move, show or hide the same objects that hang under its root.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Dishes;

/// <summary>The wine refrigerator and its keys, the tacos, the steaks, the skewers and the burger towers.</summary>
public sealed class PlatedDishTemplates : IContentSource
{
    /// <summary>
    /// Wine, Filling and Steak serve both as the parts on the board and as the goal's picture, so
    /// changing one changes both.
    /// </summary>
    public const string Wine = "dishes/wine", Filling = "dishes/taco", Steak = "dishes/steak", Patty = "dishes/patty";

    /// <summary>
    /// The key box looks its key up in the catalog by this name, so the key's template must be
    /// registered under the same one.
    /// </summary>
    private const string KeyFlight = "WineRefrigeratorKeyObject";

    public int Order => 0;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<WineRefrigeratorBlock>(nameof(WineRefrigeratorBlock), Fridge)
            .Hit(null, Fx.Sparkles(Materials.Glass)).Break("Material/GlassBreak", Fx.Shards(Materials.Glass), Fx.Smoke().Times(2))
            .Effect("Door", [Fx.Shards(Materials.Glass).Times(1.5f), Fx.Sparkles()], (fridge, effect) => fridge.doorCrushTemplate = effect, "Material/GlassBreak")
            .Goals<WineGoal>(Wine),
        .. new Element<WineRefrigeratorKeyBox>(nameof(WineRefrigeratorKeyBox), box =>
            {
                // The box holds only the template of the key; the key itself is described by the
                // next entry in the list.
                box.keyTemplate = ContentCatalog.Get<WineRefrigeratorKeyObject>(KeyFlight);
                return Piece(box, LayerPictures.Icon("dishes/key-box-{0}", box.GetLayerCount()));
            })
            .Hit("Material/WoodKnock", Fx.Shards(Materials.Wood)).Break("Dish/KeyOut", Fx.Shards(Materials.Wood), Fx.Sparkles(Materials.Gold))
            .Goals("dishes/key-box-1"),
        ContentTemplate.Of<WineRefrigeratorKeyObject>(KeyFlight, key =>
        {
            (key.linearSpeed, key.gravity) = (10 * Project.CellSize, 3 * Project.CellSize);
            // The speed curve rises from .3 to 1 as the gravity curve below falls from 1 to 0.
            // Opening at .3 rather than 0 keeps the speed factor above zero from the start.
            key.linearSpeedEase = new Curve((0, .3f), (1, 1, Ease.InQuad));
            key.gravityEase = new Curve((0, 1), (1, 0));
            return new SceneObject().With(Part("Key", "dishes/key", .8f), Fx.Emitter(Fx.Sparkles(Materials.Gold))).Sorted(Air);
        }),
        .. new Element<Taco>(nameof(Taco), taco => TacoTray(taco, "dishes/taco-tray", taco.closedBox = Part("Box", "dishes/taco-box", 2)))
            .Hit("Dish/Crunch", Fx.Crumbs(Materials.Gold), Fx.Crumbs(Materials.Leaf))
            .Effect("Open", [Fx.Shards(Materials.Wood), Fx.Smoke()], (taco, effect) => taco.doorOpenEffect = effect)
            .Effect("Out", [Fx.Shards(Materials.Wood).Times(1.5f), Fx.Sparkles()], (taco, effect) => taco.boxDestroyEffect = effect, "Material/WoodBreak")
            .OwnGoal<TacoGoal>(Filling),
        .. new Element<TimerTaco>(nameof(TimerTaco), TacoOven)
            .Hit("Dish/Crunch", Fx.Crumbs(Materials.Gold), Fx.Crumbs(Materials.Leaf))
            .Effect("Open", [Fx.Flash(BlastColors.Fire), Fx.Smoke()], (taco, effect) => taco.doorOpenEffect = effect)
            .Effect("Out", [Fx.Shards(Materials.Steel).Times(1.5f), Fx.Sparkles()], (taco, effect) => taco.boxDestroyEffect = effect, "Material/MetalBreak"),
        .. Steaks(nameof(TeaxasSteak), 3),
        .. Steaks("TeaxasSteak2", 2),
        .. GoalTemplates.Of<TeaxasSteakGoal>(nameof(TeaxasSteakGoal), Steak),
        .. Skewers(nameof(Skewer), 4),
        .. Skewers("Skewer3", 3),
        .. GoalTemplates.Of<SkewerGoal>(nameof(SkewerGoal), "dishes/skewer-red"),
        .. Burgers(nameof(TowerBurger), 4),
        .. Burgers("TowerBurger3", 3),
        .. GoalTemplates.Of<TowerBurgerGoal>(nameof(TowerBurgerGoal), "dishes/burger"),
    ];

    private static SceneObject Fridge(WineRefrigeratorBlock fridge)
    {
        // Three bottles to a row, filled from the top left. The integer division i / 3 gives the
        // row: bottle 0 stands at (-.9, 1.02), bottle 4 at (0, 0) and bottle 8 at (.9, -1.02).
        fridge.wineList = [.. Enumerable.Range(0, WineRefrigeratorBlock.Bottles).Select(i => Part($"Wine{i}", Wine, .62f, 1.05f).Shifted(i % 3 * .9f - .9f, 1.02f - i / 3 * 1.02f))];
        fridge.key = Part("Key", "dishes/key", .7f).Hidden();
        // The key hangs under the lock and the lock under the door, so moving or hiding the door
        // takes both along. Each must exist before the part that holds it is built.
        fridge.lockTran = Part("Lock", "dishes/fridge-lock", .8f).Shifted(1.05f, 0).With(fridge.key);
        fridge.door = Part("Door", "dishes/fridge-door", 3, 4).With(fridge.lockTran);
        fridge.getBottleClip = "Dish/WinePop";
        return Piece(fridge, Icon("dishes/fridge", 3, 4).With([.. fridge.wineList]).With(fridge.door)).Voiced(("Unlock", "Dish/Unlock"));
    }

    private static SceneObject TacoTray(Taco taco, string tray, SceneObject cover)
    {
        // The fillings get no offset here, so all of them start at the tray's centre.
        taco.elements = [.. Enumerable.Range(0, Taco.Fillings).Select(i => Part($"Filling{i}", Filling, .46f))];
        return Piece(taco, Icon(tray, 2, 2).With([.. taco.elements]).With(cover)).Voiced(("Open", "Dish/BoxOpen"));
    }

    private static SceneObject TacoOven(TimerTaco taco)
    {
        // One object fills both fields, so whatever is done to the taco's closed box happens to
        // the oven's door.
        taco.closedBox = taco.door = Part("Door", "dishes/taco-oven-door", 2);
        var hand = Part("Hand", "dishes/dial-hand", .62f);
        var dial = Part("Dial", "dishes/dial", .62f).Shifted(.72f, .72f).With(hand);
        var root = TacoTray(taco, "dishes/taco-oven", taco.door);
        // The dial can be attached only after this call, because the icon it hangs on is made
        // inside TacoTray.
        root.Find(IconName)!.With(dial);
        // The timer is given the same hand that hangs under the dial, so turning its pointer turns
        // what the player sees.
        taco.ovenTimer = root.Add(new OvenTimer { pointer = hand });
        return root.Sorted(Blocks).Voiced(("Open", "Dish/OvenOpen"), ("Close", "Dish/OvenShut"));
    }

    /// <summary>
    /// Both widths use the same class, so the name tells the templates apart, and their shared goal
    /// is listed once in Templates instead of here.
    /// </summary>
    private static Element<TeaxasSteak> Steaks(string name, int width) =>
        new Element<TeaxasSteak>(name, steak =>
        {
            steak.size = new(width, 2);
            // Columns are centred on the root: width 3 gives -1, 0 and 1, and width 2 gives -.5
            // and .5. Dividing by 2f matters, as whole-number division would push the narrow board
            // off centre.
            steak.elements = [.. Enumerable.Range(0, width).Select(x => new SceneObject($"Column{x}").Shifted(x - (width - 1) / 2f, 0)
                .With(Part("goal", Steak, .96f, 1.7f)))];
            // The width is part of the picture's name, here and for the board, so a new width
            // needs both pictures.
            steak.coverObject = Part("Cover", $"dishes/cloche-{width}", width, 2);
            return Piece(steak, Icon($"dishes/steak-board-{width}", width, 2).With([.. steak.elements]).With(steak.coverObject)).Voiced(("Uncover", "Dish/Uncover"));
        })
        .Hit("Dish/Sizzle", Fx.Crumbs(Materials.Sauce))
        .Effect("Cover", [Fx.Shards(Materials.Steel), Fx.Smoke()], (steak, effect) => steak.coverDestroyEffect = effect)
        .Effect("Out", [Fx.Sparkles(), Fx.Smoke()], (steak, effect) => steak.destroyEffect = effect)
        .Break("Dish/Served");

    private static Element<Skewer> Skewers(string name, int height) =>
        new Element<Skewer>(name, skewer =>
        {
            skewer.size = new(1, height);
            // Pieces are centred like the steak's columns: height 4 gives -1.5 to 1.5 from the
            // bottom up. The red picture is only the starting one, as PerColor names a picture for
            // each colour, and the emblem starts with none.
            skewer.elements = [.. Enumerable.Range(0, height).Select(y => new SceneObject($"Piece{y}").Shifted(0, y - (height - 1) / 2f)
                .With(Part(IconName, "dishes/skewer-red", .9f).PerColor("dishes/skewer-{0}").With(Part("Emblem", null, .42f).PerColor(RealColors.Chip))))];
            return Piece(skewer, Icon($"dishes/skewer-stick-{height}", 1, height).With([.. skewer.elements]));
        })
        .Hit("Dish/Pick")
        .Effect("Piece", [Fx.Crumbs(), Fx.Sparkles()], (skewer, effect) => skewer.destroyEffect = effect);

    private static Element<TowerBurger> Burgers(string name, int height) =>
        new Element<TowerBurger>(name, tower =>
        {
            tower.size = new(1, height);
            tower.bottom = Icon("dishes/bun-bottom");
            // The two buns take a cell each and patties fill the rest. Height 4 puts patties at 1
            // and 2 and the top at 3; height 3 has one patty, at 1. A height below 2 would make
            // Range throw. Offsets count up from the bottom bun, not from the centre.
            tower.bodyList = [.. Enumerable.Range(0, height - 2).Select(i => Part($"Body{i}", Patty, 1).Shifted(0, i + 1))];
            tower.top = Part("Top", "dishes/bun-top", 1).Shifted(0, height - 1);
            tower.smallBurger = Part("Small", "dishes/burger", 1).Hidden();
            return Piece(tower, [tower.bottom, .. tower.bodyList, tower.top, tower.smallBurger]);
        })
        .Hit("Dish/Squish").Break("Dish/Served", Fx.Crumbs(Materials.Dough), Fx.Sparkles())
        .Effect("Layer", [Fx.Crumbs(Materials.Dough), Fx.Crumbs(Materials.Chocolate)], (tower, effect) => tower.layerDownEffect = effect);
}
