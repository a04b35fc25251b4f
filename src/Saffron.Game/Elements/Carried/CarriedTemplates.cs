/*
 * Builds the templates for the carried chips, their holder, the popcorn machine and the goals.
 * Templates lists them; Carried gives the four chip kinds one layout, and Machine dresses the
 * popcorn machine. Entries refer to one another by name through ContentCatalog: the flight and the
 * popcorn goal ask for "Popcon", the blowfish goal for "Blowfish" and the machine for the flight,
 * so renaming an entry means changing its lookups too.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Carried;

/// <summary>The ingredients, popcorn and blowfish, their holders, the popcorn machine and their goals.</summary>
public sealed class CarriedTemplates : IContentSource
{
    /// <summary>
    /// Serves both as the flight template's name and as the key by which Machine finds it, so the
    /// two cannot drift apart.
    /// </summary>
    public const string PopcornFlight = "PopconEmitEffect";

    public int Order => 0;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. Carried<IngredientChip>("Ingredient", IngredientChip.FirstKind, "carried/garlic", Materials.Cream),
        .. Carried<Ingredient2Chip>("Ingredient2", IngredientChip.SecondKind, "carried/mushroom", Materials.Chocolate),
        .. Carried<Popcon>("Popcon", IngredientChip.FirstKind, "carried/popcorn", Materials.Dough),
        .. Carried<Blowfish>("Blowfish", IngredientChip.FirstKind, "carried/blowfish", Materials.Gold).Effect("Jump", [Fx.Splash(Materials.Glass)],
            static (fish, splash) => fish.hitEffect = splash, "Blowfish/Puff"),
        ContentTemplate.Of<IngredientHolder>("IngredientHolder", holder => new SceneObject()
            .With(Part("Arrow", "carried/holder")).Animated(Beckon).Sorted(Floor)),
        .. new Element<PopconMachine>("PopconMachine", Machine)
            .Hit("Popcorn/Rattle", Fx.Crumbs(Materials.Dough), Fx.Shards(Materials.Sauce))
            .Break("Popcorn/Pop", Fx.Smoke().Times(2), Fx.Crumbs(Materials.Dough).Times(2)),
        ContentTemplate.Of<ChipEmitEffect>(PopcornFlight, flight =>
        {
            (flight.targetContent, flight.startSpeed, flight.accBySlot, flight.playAwakeAnimation) = (ContentCatalog.Get<Popcon>("Popcon"), 2.5f, .6f, true);
            (flight.awakeDuration, flight.awakePositionMinOffset, flight.awakePositionMaxOffset) = (.25f, new(-.3f, .4f), new(.3f, .8f));
            return EmissionEffect.Layout(flight, Part(IconName, "carried/popcorn", .8f));
        }),
        .. GoalTemplates.Of<IngredientsGoal>(nameof(IngredientsGoal), "carried/garlic"),
        .. GoalTemplates.Of<Ingredients2Goal>(nameof(Ingredients2Goal), "carried/mushroom"),
        .. GoalTemplates.Of<PopconGoal>(nameof(PopconGoal), "carried/popcorn", goal => goal.target = ContentCatalog.Get<ISlotContent>("Popcon")),
        .. GoalTemplates.Of<BlowfishGoal>(nameof(BlowfishGoal), "carried/blowfish", goal => goal.target = ContentCatalog.Get<ISlotContent>("Blowfish")),
    ];

    /// <summary>The holder's arrow nods the way down, for ever.</summary>
    private static readonly Clip Beckon = new Clip("Awake").Loop().Lasting(1.4).On("Arrow").MoveY((0, 0), (.7, -.05, Ease.InOutQuad), (1.4, 0, Ease.InOutQuad));

    /// <summary>The blowfish puffs up as it rises a cell.</summary>
    private static readonly Clip Jump = new Clip("Jump").On(IconName).Scale((0, 1), (.1, 1.25, .8), (.3, .9, 1.15), (.5, 1));

    /// <summary>
    /// The goals test shortName as well as the type when an item leaves the board, so a chip given
    /// the wrong one would be collected without being counted. Garlic, popcorn and blowfish can
    /// share "I" because their types tell them apart. The Jump clip goes to all four kinds;
    /// Blowfish plays it during its swap.
    /// </summary>
    private static Element<T> Carried<T>(string name, string shortName, string picture, Color[] crumbs) where T : CarriedChip, new() =>
        new Element<T>(name, chip =>
        {
            chip.shortName = shortName;
            return Piece(chip, Icon(picture)).Animated(Jump);
        }).Break("Carried/Collect", Fx.Sparkles(Materials.Gold), Fx.Crumbs(crumbs));

    private static SceneObject Machine(PopconMachine machine)
    {
        machine.emitEffect = ContentCatalog.Get<ChipEmitEffect>(PopcornFlight);
        // The same picture object goes into the field and into the piece, so the machine holds the
        // very body that is on display.
        machine.body = LayerPictures.Icon("carried/popcorn-machine-{0}", PopconMachine.Layers, 2, 2);
        return Piece(machine, machine.body);
    }
}
