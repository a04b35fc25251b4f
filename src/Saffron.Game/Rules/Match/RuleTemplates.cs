/*
 * Builds the content templates of the three match rules, together with the waking effect that
 * Swapping uses and the bomb flight that Chaining uses. Each rule's method fills in its
 * combinations and extras, then calls Rule for the settings that all three share and gets back a
 * scene object to decorate. Bombs and effects are found by name, so a renamed template has to be
 * renamed here too.
 */
using Saffron.Game.Core.UI.Effects;
using Saffron.Game.Rules.Mixes;
using static Saffron.Game.Board.Visuals.Pieces;
using static Saffron.Game.Rules.Match.MatchThreeSwapRule.Combination.Type;

namespace Saffron.Game.Rules.Match;

/// <summary>The three ways to play a board, with the bombs that each awards.</summary>
public sealed class RuleTemplates : IContentSource
{
    public const string Swap = nameof(MatchThreeSwapRule), Tap = nameof(MatchClickRule), Chain = nameof(MatchChainRule);

    private const string BombAwake = "BombAwakeEffect", BombFlight = "ChainBombFlight";
    private const float HintSeconds = 5, TintCells = 200, TintStrength = 0.35f;
    private const int TintOrder = 1000;

    /// <summary>
    /// Higher than the -880 of MixTemplates, whose mixes Swapping and Tapping reach by name through
    /// MixTable.
    /// </summary>
    public int Order => -800;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        ContentTemplate.Of<MatchThreeSwapRule>(Swap, Swapping),
        ContentTemplate.Of<MatchClickRule>(Tap, Tapping),
        ContentTemplate.Of<MatchChainRule>(Chain, Chaining),
        Fx.Template(BombAwake, "Match/BombBorn", Fx.Flash().Times(1.6f), Fx.Ring(Color.White).Times(1.5f), Fx.Sparkles().Times(1.5f) with { Burst = 10 }),
        ContentTemplate.Of<CollectionEffect>(BombFlight, Flight),
    ];

    private static SceneObject Swapping(MatchThreeSwapRule rule)
    {
        // The line bombs are crossed over: a Horizontal combination is paired with VerticalBomb,
        // and a Vertical one with HorizontalBomb.
        rule.combinations =
        [
            new(Bomb("Cake"), Horizontal, 5), new(Bomb("Cake"), Vertical, 5), new(Bomb("Cake"), Cross, 5),
            new(Bomb("SimpleBomb"), Cross, 5),
            new(Bomb("VerticalBomb"), Horizontal), new(Bomb("HorizontalBomb"), Vertical),
            new(Bomb("Jam"), Square),
        ];
        (rule.bombMixes, rule.bombAwakeEffect, rule.hint_delay) = (MixTable.ForSwapping(), Fx.Named(BombAwake), HintSeconds);
        return Rule(rule).Voiced(("SwapBegin", "Match/Swap"), ("SwapFailed", "Match/SwapBack"));
    }

    private static SceneObject Tapping(MatchClickRule rule)
    {
        // Runs from the largest minCount to the smallest: 9, 7, then 5 twice. A group of 9 reaches
        // the lower minimums as well, so keep this order when adding an entry. The two entries
        // with 5 differ in which direction has its minimum set to zero.
        rule.combinations =
        [
            new(Bomb("NodeGrayBomb"), "match/marker-color") { minCount = 9 },
            new(Bomb("GrayBomb"), "match/marker-area") { minCount = 7 },
            new(Bomb("VerticalGrayBomb"), "match/marker-column") { minCount = 5, minHCount = 0, vert = true },
            new(Bomb("HorizontalGrayBomb"), "match/marker-row") { minCount = 5, minVCount = 0 },
        ];
        rule.bombMixes = MixTable.ForTapping();
        return Rule(rule);
    }

    private static SceneObject Chaining(MatchChainRule rule)
    {
        rule.combinations = [new(Bomb("ColoredNodeBomb")) { minCount = 6, minVCount = 2, minHCount = 2 }];
        rule.bombEmittionEffect = ContentCatalog.Get<CollectionEffect>(BombFlight);
        // The rule and the "Line" child below hold the same instance, so it has to be assigned
        // before the children are built.
        rule.line = new Line { Thickness = Project.CellSize * .3f, Texture = "match/chain", smooth = 2, smoothPower = .25f };
        return Rule(rule).With(
            ChainTint(),
            SceneObject.Of("Line", rule.line).Sorted(Air),
            SceneObject.Of("BombSource", new ObjectTag { tag = MatchChainRule.BombSourceTag }).Shifted(4.5f, -6));
    }

    // A thin wash between the level's backdrop and the cells, wider than any view of a board.
    private static SceneObject ChainTint()
    {
        var clear = Color.White.WithAlpha(0);
        var wash = SceneObject.Of("Tint", new Image { Color = clear }, new UIGroup { Alpha = TintStrength }, new ColoredBackground { emptyColor = clear });
        // TintCells counts cells, not world units, so the wash is a square of 200 cells a side at
        // whatever size a cell has.
        wash.Rect.Size = new(TintCells * Project.CellSize);
        return wash.Sorted(new(ConstVariable.LAYER_ID_BACKGROUND, TintOrder));
    }

    // Chips hold still for this flight, so that the bomb lands on the chip that was chosen for it.
    private static SceneObject Flight(CollectionEffect flight)
    {
        var look = EffectTemplates.Flight(flight);
        // Set after EffectTemplates.Flight has configured the effect, so that the shared setup
        // cannot overwrite it.
        flight.gravityLocker = true;
        return look;
    }

    /// <summary>
    /// Changes the rule it is given and returns a new, empty scene object, to which Swapping adds
    /// sounds and Chaining adds children.
    /// </summary>
    private static SceneObject Rule(LevelRule rule)
    {
        rule.slotRenderer = ContentCatalog.Get<SlotRenderer>(BoardTemplates.Board);
        rule.soundTrack = "Music/Level";
        rule.scoreBonus = ScoreBonus.Standard();
        return new();
    }

    private static IChip Bomb(string name) => ContentCatalog.Get<IChip>(name);
}
