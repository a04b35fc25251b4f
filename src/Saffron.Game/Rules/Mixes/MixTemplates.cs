/*
 * Registers the mixes that MixTable asks for by name, along with the animations and the blast they
 * use. The two clips move the parts that Combining builds, and the effect's Prepare later puts the
 * chips' sprites on those parts. Part names, clip paths and the clash time therefore have to agree
 * with the effect classes.
 */
using Saffron.Game.Elements.Bombs;
using static Saffron.Game.Board.Visuals.Pieces;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Rules.Mixes;

/// <summary>The mixes and their combining animations.</summary>
public sealed class MixTemplates : IContentSource
{
    public const string Mixable = "MixableMix", BigBlast = "BigExplosionMix", WideCross = "WideCrossMix", ThinCross = "CrossMix";

    private const string Whirl = "WhirlingBombs", Clash = "ClashingBombs", HugeBlast = "HugeBlast";
    /// <summary>
    /// Clip paths start at the effect's root, so "Pair/" must match the object that Combining nests
    /// the two bombs in.
    /// </summary>
    private const string First = "Pair/" + SimpleBombWithSimpleBombMixEffect.First, Second = "Pair/" + SimpleBombWithSimpleBombMixEffect.Second;
    private const double ClashSeconds = SimpleBombWithCrossBombMixEffect.SecondsToClash;

    /// <summary>
    /// In 0.7 seconds the pair makes three full turns (1080 degrees), while the bombs part by 0.4
    /// to each side and meet again; the swelling and flash go on until 1.
    /// </summary>
    private static readonly Clip Whirling = new Clip(AnimationEffect.clipName)
        .On("Pair").Rotate((0, 0), (.7, 1080, InOutQuad)).Scale((0, 1), (.7, 1.8), (.8, 2.6), (.88, 2.2), (1, 3.4))
        .On(First).MoveX((0, 0), (.25, -.4), (.7, 0)).On(Second).MoveX((0, 0), (.25, .4), (.7, 0)).Flash((.6, 0), (1, 1))
        .On("Halo").Scale((0, 0), (1, 1.3));

    /// <summary>
    /// The bombs move only along Y, because Prepare turns the whole effect by -90 degrees for a
    /// horizontal swap. They meet at ClashSeconds, the moment when Launch shakes the camera and
    /// completes the effect.
    /// </summary>
    private static readonly Clip Clashing = new Clip(AnimationEffect.clipName)
        .On("Pair").Scale((0, 1), (.4, 1.7, OutBack))
        .On(First).MoveY((0, 0), (.4, .55, OutQuad), (.68, .7), (ClashSeconds, 0, InQuad)).Flash((.5, 0), (ClashSeconds, .8))
        .On(Second).MoveY((0, 0), (.4, -.55, OutQuad), (.68, -.7), (ClashSeconds, 0, InQuad)).Flash((.5, 0), (ClashSeconds, .8))
        .On("Halo").Scale((0, 0), (ClashSeconds, 1));

    public int Order => -880;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        ContentTemplate.Of<IMixableChipMix>(Mixable, _ => new()),
        ContentTemplate.Of<BigExplosionMix>(BigBlast, mix =>
        {
            (mix.combineEffect, mix.mixEffect) = (ContentCatalog.Get<SimpleBombWithSimpleBombMixEffect>(Whirl), Fx.Named(HugeBlast));
            return new();
        }),
        ContentTemplate.Of<CrossExplosionMix>(WideCross, mix =>
        {
            (mix.spread, mix.mixEffect) = (new(1, Utils.straightSides), Fx.Named(BlastTemplates.BigRockets));
            mix.combineEffect = ContentCatalog.Get<SimpleBombWithCrossBombMixEffect>(Clash);
            return new SceneObject().Voiced(("Destroy", "Bombs/WideCross"));
        }),
        ContentTemplate.Of<CrossExplosionMix>(ThinCross, mix =>
        {
            // Spread keeps its default, RocketSpread.Cross, and combineEffect stays null, so this
            // mix goes to its explosion without a combining animation.
            mix.mixEffect = Fx.Named(BlastTemplates.Rockets);
            return new SceneObject().Voiced(("Destroy", "Bombs/Cross"));
        }),
        ContentTemplate.Of<SimpleBombWithSimpleBombMixEffect>(Whirl, _ => Combining(Whirling)),
        ContentTemplate.Of<SimpleBombWithCrossBombMixEffect>(Clash, _ => Combining(Clashing)),
        Fx.Template(HugeBlast, "Bombs/HugeBoom", BlastTemplates.Explosion(7, BlastColors.Fire)),
    ];

    /// <summary>
    /// Both bomb parts start without a sprite, since the icons are known only once Prepare receives
    /// the chips. The sound is filed under clipName because Launch plays it by that name.
    /// </summary>
    private static SceneObject Combining(Clip clip) => new SceneObject().With(
            Part("Halo", "fx/rays", 5).Set<SpriteRenderer>(halo => (halo.Color, halo.Blend) = (BlastColors.Fire[1], Blend.Additive)),
            new SceneObject("Pair").With(Part(SimpleBombWithSimpleBombMixEffect.First, null), Part(SimpleBombWithSimpleBombMixEffect.Second, null)))
        .Animated(clip).Voiced((AnimationEffect.clipName, "Bombs/Combine")).Sorted(Air with { order = 10 });
}
