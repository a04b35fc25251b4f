/*
 * Registers the completion bonuses together with the effects that they use. The callbacks of
 * BombsBonus and AirstrikeBonus look their effects up by the same constants that register them
 * further down, so a name must be changed in the constant and not at one end. Flier builds the
 * picture with its trail for both flights here, and the booster effects borrow it.
 */
using Saffron.Game.Elements.Bombs;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Rules.Bonuses;

/// <summary>The three completion bonuses.</summary>
public sealed class BonusTemplates : IContentSource
{
    private const string Comet = "BonusComet", Landing = "BonusLanding", Meatball = "AirstrikeRocket";

    public int Order => -870;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        ContentTemplate.Of<BombsBonus>(nameof(BombsBonus), bonus =>
        {
            // BombsBonus.Logic drops whatever is not a line CrossBomb, so a type added here must
            // be one to be sent.
            bonus.bombTypes = [ContentCatalog.Get<IChip>(BombTemplates.Horizontal), ContentCatalog.Get<IChip>(BombTemplates.Vertical)];
            (bonus.nodeEffect, bonus.bombAwakeEffect) = (ContentCatalog.Get<NodeEffect>(Comet), Fx.Named(Landing));
            return new();
        }),
        ContentTemplate.Of<AirstrikeBonus>(nameof(AirstrikeBonus), bonus =>
        {
            bonus.rocketEffect = ContentCatalog.Get<RocketEffect>(Meatball);
            return new();
        }),
        ContentTemplate.Of<AutoPlayBonus>(nameof(AutoPlayBonus), _ => new()),
        ContentTemplate.Of<NodeEffect>(Comet, flight =>
        {
            (flight.speed, flight.offsetDistace, flight.offsetAngle) = (2.6f, new(2, 4), new(0, 180));
            // Flier starts the trail at half the picture's size, here 0.55 x 0.5 = 0.275 wide.
            return Flier("common/star", .55f).Voiced(("OnAwake", "Bombs/BonusFly"));
        }),
        ContentTemplate.Of<RocketEffect>(Meatball, flight =>
        {
            flight.speed = 16;
            // Starts switched off. It shares its name with Flier's OnDeath clip, which shrinks the
            // picture to nothing in 0.05 seconds.
            var blast = Fx.Effect("Bombs/SmallBoom", BlastTemplates.Explosion(2.2f, BlastColors.Fire)).Named("OnDeath").SetActive(false);
            return Flier("bombs/meatball", .9f).With(blast).Voiced(("OnAwake", "Bombs/BonusFly"));
        }),
        Fx.Template(Landing, "Bombs/BonusLand", Fx.Flash(BlastColors.Fire), Fx.Ring(Color.White), Fx.Sparkles(BlastColors.Fire)),
    ];

    /// <summary>A picture with a fiery tail, for a flight over the counters.</summary>
    public static SceneObject Flier(Sprite picture, float cells) =>
        SceneObject.Of("", new TrailRenderer { StartWidth = cells * .5f, EndColor = BlastColors.Fire[1].WithAlpha(0), Seconds = .18f })
            .With(Part(IconName, picture, cells))
            .Animated(new Clip("OnDeath").On(IconName).Scale((0, 1), (.05, 0))).Sorted(OverHud);
}
