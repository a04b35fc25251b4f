/*
 * Builds each obstacle's template by chaining calls on an Element, which gathers sounds, effects
 * and goals as companion templates and sets the effect fields on the element before its picture is
 * built. Templates spreads these chains into one flat list. The foods whose picture only follows
 * their layer count share Layered, while Parcel and Grill also fill fields of the element that
 * they build. Grill relies on a shape registered in the same list.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>The turkey, the tied parcels, the layered foods, the fog, the sushi and the burnt grill.</summary>
public sealed class FoodBlockTemplates : IContentSource
{
    /// <summary>
    /// Templates registers the shape under this name and Grill looks it up by it, so both must keep
    /// using the constant.
    /// </summary>
    public const string UndeadShape = "UndeadBlockerShape";

    public int Order => 0;

    /// <summary>
    /// Each spread yields the element's own template first and then its companions in the order of
    /// the calls. Turkey gives "Turkey", "TurkeyHitEffect", "TurkeyDownTo4Effect",
    /// "TurkeyBreakEffect", "TurkeyGoal" and "AllTurkeyGoal".
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<Turkey>(nameof(Turkey), turkey => Piece(turkey, LayerPictures.Icon("turkey/turkey-{0}", turkey.GetLayerCount(), 3, 3)))
            .Hit("Turkey/Crack", Fx.Shards(Materials.Glass), Fx.Sparkles())
            .DownTo(4, Fx.Shards(Materials.Steel), Fx.Shards(Materials.Gold))
            .Burst("Turkey/Served", Fx.Smoke(Materials.Steam), Fx.Crumbs(Materials.Toast), Fx.Sparkles())
            .Goals("turkey/turkey-1"),
        .. new Element<RibbonsWithBows>(nameof(RibbonsWithBows), Parcel)
            .Hit("Ribbon/Tear", Fx.Shards(), Fx.Sparkles())
            .Burst("Ribbon/Snap", Fx.Burst(), Fx.Sparkles(Materials.Gold))
            .Goals("ribbons/parcel-1"),
        .. Layered<Pancake>("food/pancake-{0}").Hit("Material/Squish", Fx.Crumbs(Materials.Dough))
            .DownTo(1, Fx.Splash(Materials.Syrup)).Break("Material/Served", Fx.Crumbs(Materials.Dough), Fx.Sparkles()).Goals("food/pancake-4"),
        .. Layered<Tart>("food/tart-{0}").Hit("Material/Crunch", Fx.Crumbs(Materials.Dough), Fx.Splash(Materials.Berry))
            .Break("Material/Served", Fx.Crumbs(Materials.Dough), Fx.Burst(Materials.Berry)).Goals("food/tart-3"),
        .. Layered<TomatoSoupCan>("food/can-{0}").Hit("Material/MetalClank", Fx.Shards(Materials.Steel))
            .DownTo(1, Fx.Shards(Materials.Steel), Fx.Smoke()).Burst("Material/Splash", Fx.Splash(Materials.Sauce)).Goals("food/can-2"),
        .. Layered<GoldCup>("food/cup-{0}").Hit("Cup/Polish", Fx.Sparkles(Materials.Gold))
            .Break("Cup/Shine", Fx.Shards(Materials.Gold), Fx.Sparkles()).Goals<GoldCupGoal>("food/cup-3"),
        .. Layered<Pot>("food/pot-{0}").Hit("Material/MetalClank", Fx.Shards(Materials.Steel))
            .Burst("Material/MetalBreak", Fx.Shards(Materials.Steel), Fx.Smoke()).Goals("food/pot-2"),
        .. new Element<Fog>(nameof(Fog), fog => Piece(fog, Icon("blockers/fog")))
            .Burst("Fog/Clear", Fx.Smoke(Materials.Steam), Fx.Smoke(Materials.Steam))
            .Goals<FogGoal>("blockers/fog"),
        .. new Element<Sushi>(nameof(Sushi), sushi => Piece(sushi, Icon("blockers/sushi")))
            .Break("Material/Served", Fx.Crumbs(Materials.Rice), Fx.Sparkles())
            .Goals("blockers/sushi"),
        .. new Element<UndeadBlocker>(nameof(UndeadBlocker), Grill).Hit("Material/MetalClank", Fx.Sparkles(Materials.Steel)),
        SlotRenderer.Template(UndeadShape, Blocks with { order = Blocks.order - 5 }, .08f,
            new(Color.Hex(0x140a32, .45f)) { Grow = .04f, Offset = new(0, -.06f), Blur = .03f },
            new(Color.Hex(0x3c4266)) { Grow = .02f },
            new(Color.Hex(0xb4bad0)) { Grow = -.01f, BottomColor = Color.Hex(0x7a809c) },
            new(Color.White.WithAlpha(.5f)) { Pattern = "blockers/grill", PatternSize = Cells(1, 1) }),
    ];

    /// <summary>
    /// The class name becomes the template's name and the stem of its effects and goals, so
    /// renaming Pancake would also rename "PancakeHitEffect" and "PancakeGoal".
    /// </summary>
    private static Element<T> Layered<T>(string pictures) where T : ISlotContent, ILayered, new() =>
        new(typeof(T).Name, element => Piece(element, LayerPictures.Icon(pictures, element.GetLayerCount())));

    /// <summary>
    /// One ribbon is made for each side, and the same objects go both to the parcel's dictionary
    /// and into its scene, so that a ribbon looked up by side is the one on show.
    /// </summary>
    private static SceneObject Parcel(RibbonsWithBows parcel)
    {
        var ribbons = RibbonsWithBows.Sides.ToDictionary(side => side, side =>
        {
            var step = side.ToInt2();
            // The tab points at the block it ties to but stops at its own cell's edge, clear of the chip next door.
            var ribbon = Part($"Ribbon{side}", "ribbons/ribbon", .34f).Shifted(step.x * .33f, step.y * .33f);
            // Atan2 measures from the right, and taking off a quarter turn makes up the zero: a
            // step of (0, 1) gives no turn and (1, 0) gives minus 90 degrees. The picture must
            // therefore be drawn pointing up.
            ribbon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(step.y, step.x) - MathF.PI / 2);
            return ribbon.Sorted(Blocks with { order = Blocks.order + 5 });
        });
        parcel.ribbons = ribbons;
        return Piece(parcel, [LayerPictures.Icon("ribbons/parcel-{1}-{0}", parcel.GetLayerCount()), .. ribbons.Values]);
    }

    /// <summary>
    /// The shape is fetched by name inside the builder, not while Templates makes its list.
    /// </summary>
    private static SceneObject Grill(UndeadBlocker grill)
    {
        grill.slotRenderer = ContentCatalog.Get<SlotRenderer>(UndeadShape);
        return Piece(grill, Icon("blockers/undead"));
    }
}
