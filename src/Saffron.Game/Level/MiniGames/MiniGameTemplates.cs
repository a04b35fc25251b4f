/*
 * Registers the mini-games' content by name. Register ties each scene to the path that
 * MiniGameScene.PathOf makes from its level name, such as Prefabs/MiniGames/MiniGame_Fire, while
 * Templates lists the chips, the goals that collect them and the hammer's flight. Chip and Goal
 * build these entries, and the chip's type name links the two.
 */
using Saffron.Game.Elements;
using Saffron.Game.Level.Hud;
using Saffron.Game.Level.MiniGames.ColdStorage;
using Saffron.Game.Level.MiniGames.Fire;
using Saffron.Game.Level.MiniGames.Schneeballen;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Level.MiniGames;

/// <summary>The mini-games' scenes, chips and goals.</summary>
public sealed class MiniGameTemplates : IContentSource, ITemplateSource
{
    /// <summary>
    /// The extinguisher and lever counters search the level's goals for the first two names to
    /// learn their target numbers.
    /// </summary>
    public const string ExtinguisherGoal = "FireExtinguisherGoal", LeverGoal = "ElectricLeverChipGoal", HammerGoal = "HammerChipGoal";

    private const string Extinguisher = "mini-games/extinguisher", Lever = "mini-games/lever", Hammer = "mini-games/hammer";

    public int Order => 0;

    public void Register(Templates templates)
    {
        templates.Add<MiniGameSceneSchneeballen>(MiniGameScene.PathOf(MiniGameNames.Schneeballen), scene => scene.BuildTemplate());
        templates.Add<MiniGameSceneFire>(MiniGameScene.PathOf(MiniGameNames.Fire), scene => scene.BuildTemplate());
        templates.Add<MiniGameSceneColdStorage>(MiniGameScene.PathOf(MiniGameNames.ColdStorage), scene => scene.BuildTemplate());
    }

    /// <summary>
    /// The hammer is given no break sound; its counter plays one at the blow. Its goal names a
    /// flight of its own, which the last entry supplies.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. Chip<FireExtinguisherChip>(Extinguisher, "MiniGames/Extinguisher", Fx.Smoke()),
        .. Goal<FireExtinguisherChip, TargetCounterFireExtinguisher>(ExtinguisherGoal, Extinguisher),
        .. Chip<ElectricLeverChip>(Lever, "MiniGames/Lever", Fx.Sparkles(Materials.Gold) with { Burst = 9 }),
        .. Goal<ElectricLeverChip, TargetCounterElectricLevelrChip>(LeverGoal, Lever),
        .. Chip<HammerChip>(Hammer, null, Fx.Sparkles()),
        .. Goal<HammerChip, TargetCounterMiniGameSchneeballen>(HammerGoal, Hammer, nameof(HammerCollectionEffect)),
        ContentTemplate.Of<HammerCollectionEffect>(nameof(HammerCollectionEffect), flight => flight.Layout()),
    ];

    /// <summary>
    /// The type's name becomes the element's name, by which Goal finds the chip again.
    /// </summary>
    private static Element<T> Chip<T>(string picture, string? sound, Engine.Graphics.Particles.ParticleSettings spray) where T : MiniGameChip, new() =>
        new Element<T>(typeof(T).Name, chip => Piece(chip, Icon(picture))).Break(sound, Fx.Ring(Color.White), spray);

    /// <summary>
    /// Target and flight are fetched from the catalogue by name, so both have to be registered
    /// under exactly these names. A goal that names no flight gets CollectionEffect.TemplateName.
    /// </summary>
    private static ContentTemplate[] Goal<TChip, TCounter>(string name, string icon, string flight = CollectionEffect.TemplateName)
        where TCounter : TargetCounter, new() => GoalTemplates.Of<CollectionGoal, TCounter>(name, icon, goal =>
            (goal.target, goal.collectionEffect) = (ContentCatalog.Get<ISlotContent>(typeof(TChip).Name), ContentCatalog.Get<CollectionEffect>(flight)));
}
