/*
 * Registers the snack elements with their pictures, sounds, effects and goals, and the effect that
 * grows a chef cap. Elements with layers mostly go through Layered, which derives both the name
 * and the pictures from the class. The steamer has its own builder, because its class needs a
 * point for the flight and a lid that moves.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Chips;

/// <summary>The small foods, drinks and containers.</summary>
public sealed class SnackTemplates : IContentSource
{
    /// <summary>
    /// The lid is up by .12, stays there until .3 and is shut at .45, so a pick, announced .25
    /// seconds after the hit, falls while it is open. The second track finds the lid by its path,
    /// so the part must be named "Lid" and hang under the icon.
    /// </summary>
    private static readonly Clip LidOff = new Clip("Hit").On(IconName).Scale((0, 1), (.06, 1.1, .9), (.2, 1))
        .On($"{IconName}/Lid").MoveY((0, 0), (.12, .3, Ease.OutQuad), (.3, .3), (.45, 0)).Rotate((0, 0), (.12, 22), (.3, 22), (.45, 0));

    public int Order => 0;

    /// <summary>
    /// Dumpling and BagAndKey use CountedGoal, as their goals count hits on a block that stays.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. Layered<CoffeeCup>("snacks/coffee-{0}")
            .Hit("CoffeeCup/Fill", Fx.Splash(Materials.Chocolate)).Break("Material/Served", Fx.Smoke(), Fx.Sparkles()).Goals("snacks/coffee-1"),
        .. Layered<Coconut>("snacks/coconut-{0}")
            .Hit("Material/WoodBreak", Fx.Shards(Materials.Chocolate)).Break("Material/Splash", Fx.Splash(Materials.Cream)).Goals("snacks/coconut-2"),
        .. new Element<Cookie>(nameof(Cookie), cookie => Piece(cookie, Icon("snacks/cookie")))
            .Break("Material/Crunch", Fx.Crumbs(Materials.Dough), Fx.Crumbs(Materials.Chocolate)).Goals("snacks/cookie"),
        .. Layered<DrinkCan>("snacks/can-{0}")
            .Hit("Material/MetalClank", Fx.Shards(Materials.Steel))
            .Burst("DrinkCan/Fizz", Fx.Shards(Materials.Steel), Fx.Splash(Materials.Glass)).Goals("snacks/can-2"),
        .. Layered<ChainBlock>("snacks/chain-{0}")
            .Hit("Material/MetalClank", Fx.Shards(Materials.Steel))
            .Burst("Material/MetalBreak", Fx.Shards(Materials.Steel), Fx.Sparkles()).Goals("snacks/chain-3"),
        .. Layered<BottleAndLetter>("snacks/letter-{0}")
            .Hit("Material/GlassBreak", Fx.Shards(Materials.Glass)).Burst("Material/Rustle", Fx.Sparkles()).Goals("snacks/letter-1"),
        .. Layered<HotDog>("snacks/hot-dog-{0}")
            .Hit("Material/Squish", Fx.Crumbs(Materials.Dough))
            .Break("Material/Served", Fx.Crumbs(Materials.Dough), Fx.Burst(Materials.Gold)).Goals("snacks/hot-dog-3"),
        .. Layered<Meatball>("snacks/meatballs-{0}")
            .Hit("Material/Squish", Fx.Splash(Materials.Sauce))
            .Break("Material/Served", Fx.Crumbs(Materials.Chocolate), Fx.Splash(Materials.Sauce)).Goals("snacks/meatballs-3"),
        .. new Element<Dumpling>(nameof(Dumpling), Steamer)
            .Hit("Dumpling/Steam", Fx.Smoke()).Burst("Material/WoodBreak", Fx.Smoke(), Fx.Shards(Materials.Wood))
            .CountedGoal<DumplingGoal>(Dumpling.Picture),
        .. new Element<BagAndKey>(nameof(BagAndKey), bag => Piece(bag, Icon("snacks/bag")))
            .Hit("Material/GlassClink", Fx.Sparkles(Materials.Gold)).CountedGoal<BagAndKeyGoal>(BagAndKey.Picture),
        .. new Element<ChefCap>(nameof(ChefCap), cap => Piece(cap, Icon("snacks/chef-cap")))
            .Break("Material/Rustle", Fx.Smoke(), Fx.Sparkles()).Goals<ChefCapGoal>("snacks/chef-cap"),
        ContentTemplate.Of<ChefCapGenerateEffect>(nameof(ChefCapGenerateEffect), effect =>
        {
            // Looked up by the name under which the entry above registers the cap, so the two must
            // agree.
            effect.slotContent = ContentCatalog.Get<ChefCap>(nameof(ChefCap));
            return new SceneObject().With(Fx.Emitter(Fx.Smoke())).Sorted(Air);
        }),
    ];

    /// <summary>
    /// The layer count comes from the element itself: a HotDog passes 3, and "snacks/hot-dog-3" is
    /// the picture its goal shows. Changing GetLayerCount therefore calls for matching pictures.
    /// </summary>
    private static Element<T> Layered<T>(string pictures) where T : ISlotContent, ILayered, new() =>
        new(typeof(T).Name, element => Piece(element, LayerPictures.Icon(pictures, element.GetLayerCount())));

    /// <summary>
    /// The target is assigned while it is being attached, so GetGoalPosition follows the steamer,
    /// .2 above its middle. The pick sound hangs on "Idle", which the class plays when the pick
    /// ends.
    /// </summary>
    private static SceneObject Steamer(Dumpling steamer) =>
        Piece(steamer, Icon("snacks/steamer").With(Part("Lid", "snacks/steamer-lid")), steamer._target = new SceneObject("Target").Shifted(0, .2f))
            .Animated(LidOff).Voiced(("Idle", "Dumpling/Pick"));
}
