/*
 * Lists the templates from which the boosters and their bar button are made. Booster gives each
 * one its item, icon and localized texts, then runs an optional setup for effects and numbers.
 * SurpriseBooster finds the three boosters inside it through Named, which works because Booster
 * registers templates under their class names.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>Every booster, named after its class.</summary>
public sealed class BoosterTemplates : IContentSource
{
    public int Order => -860;

    /// <summary>
    /// PaintBooster needs its count of 8 from here, as the field defaults to 0 and would paint
    /// nothing. ExtraMovesBooster keeps its own default of 5.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        Booster<GloveBooster>(ItemID.glove, hammer => hammer.effect = Named<HammerEffect>()),
        Booster<CrossBombBooster>(ItemID.crossbomb),
        Booster<FireworkBooster>(ItemID.firework, ball => ball.effect = Named<GoldenBallEffect>()),
        Booster<TornadoBooster>(ItemID.tornado, tornado => tornado.effect = Fx.Named(BoosterEffectTemplates.Whirlwind)),
        Booster<ExtraMovesBooster>(ItemID.extramoves, moves => moves.effect = ContentCatalog.Get<NodeEffect>(BoosterEffectTemplates.FlyingMove)),
        Booster<PaintBooster>(ItemID.paint, paint =>
            (paint.chipsCount, paint.rocektEffect) = (8, ContentCatalog.Get<RocketEffect>(BoosterEffectTemplates.PaintDrop))),
        Booster<PearlBooster>(ItemID.pearl),
        Booster<SurpriseBooster>(ItemID.surprise, surprise =>
            surprise.boostersInside = [Named<ExtraMovesBooster>(), Named<PaintBooster>(), Named<PearlBooster>()]),
        ContentTemplate.Of<BoosterButton>(nameof(BoosterButton), button => button.Layout()),
    ];

    /// <summary>
    /// T must be registered under exactly its class name; content with another name is looked up by
    /// a constant instead.
    /// </summary>
    private static T Named<T>() where T : class => ContentCatalog.Get<T>(typeof(T).Name);

    private static ContentTemplate Booster<T>(ItemID item, Action<T>? setUp = null) where T : IBooster, new() =>
        ContentTemplate.Of<T>(typeof(T).Name, booster =>
        {
            (booster.itemID, booster.icon, booster.localized) = (item, item.Icon(), true);
            setUp?.Invoke(booster);
            return new();
        });
}
