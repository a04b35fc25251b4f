/*
 * Builds the scene objects for the reward, special gift and race emblem flights, plus the burst
 * that plays on arrival. Templates() pairs each effect class with a builder, which receives the
 * effect, fills its fields while assembling the children, and returns the root. Clips find
 * children by name, so renaming a child means changing its clip too.
 */
using static Saffron.Engine.Animation.Ease;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Board.Effects;

/// <summary>The flights of rewards and race emblems. Each template is named after its class.</summary>
public sealed class RewardFlightTemplates : IContentSource
{
    private const string Arrival = "RewardArrival";
    private const float GiftShowSeconds = .9f, GiftFlightSeconds = .5f;

    private static readonly SortingLayerAndOrder OverPopups = new(ConstVariable.LAYER_ID_VFX, 0);

    public int Order => 0;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        ContentTemplate.Of<CollectionUIGhostEffect>(nameof(CollectionUIGhostEffect), Ghost),
        ContentTemplate.Of<SpecialGiftReachEffect>(nameof(SpecialGiftReachEffect), Gift),
        ContentTemplate.Of<RaceArlamEffect>(nameof(RaceArlamEffect), Alarm),
        new(Arrival, () => Fx.Effect("UI/Coin", Fx.Ring(Color.White).Times(1.4f), Fx.Sparkles(Palette.Sunshine).Times(1.4f) with { Burst = 9 })
            .With(new SortingGroup { Layer = OverPopups.layerID })),
    ];

    /// <summary>
    /// The clip moves the inner box, not the root, so the rise of 200 starts from wherever the
    /// ghost is placed.
    /// </summary>
    private static SceneObject Ghost(CollectionUIGhostEffect ghost) =>
        Widgets.Box(200, 200,
            Widgets.Box(200, 200,
                Widgets.Picture(Art.Coin, 140).At(0, 20).As(out ghost._targetImage),
                Widgets.Outlined().Size(260, 70).At(0, -66).As(out ghost._counter)).Named("Reward"))
        .With(new ClipPlayer(new Clip("Rise").On("Reward")
            .Scale((0, 0), (.25, 1, OutBack)).MoveY((0, 0), (CollectionUIGhostEffect.Seconds, 200, OutQuad))
            .Fade((.7, 1), (CollectionUIGhostEffect.Seconds, 0))));

    private static SceneObject Gift(SpecialGiftReachEffect gift)
    {
        // The tween starts at 0.9 s and lasts 0.5 s, so it ends at 1.4 s, where the clip calls
        // Reach().
        const float Landing = GiftShowSeconds + GiftFlightSeconds;
        var body = new SceneObject("Body").With(
            Part("Rays", "fx/rays", 4).Tinted(Palette.Sunshine),
            Part(IconName, Art.Gift(), 2).As(out gift.iconRenderer));
        var root = new SceneObject().With(body).Sorted(OverPopups);
        // The end of the path is left open: SpecialGiftReachEffect.Launch() fills endLocation and
        // then initializes the tween.
        gift.moveTween = new()
        {
            target = root,
            startLocation = root,
            isRelative = true,
            control = new(2, 1, 0),
            duration = GiftFlightSeconds,
            animationCurve = InQuad,
        };
        // The body keeps its full size until the flight starts, shrinks to half by 1.4 s and to
        // nothing by 1.5 s. That last 0.1 s follows Reach(), so the effect completes only after
        // its arrival.
        return root.With(gift.moveTween, new ClipPlayer(new Clip("Give")
            .Mark<SpecialGiftReachEffect>(GiftShowSeconds, effect => effect.MoveToTarget())
            .Mark<SpecialGiftReachEffect>(Landing, effect => effect.Reach())
            .On("Body").Scale((0, 0), (.35, 1, OutBack), (GiftShowSeconds, 1), (Landing, .5), (Landing + .1, 0))
            .On("Rays").Rotate(Keys.Ramp(0, 60, Landing)).Fade((.7, 1), (GiftShowSeconds, 0))));
    }

    private static SceneObject Alarm(RaceArlamEffect alarm)
    {
        // Must be the name under which Templates() lists the burst.
        alarm._reachEffect = Fx.Named(Arrival);
        var body = new SceneObject("Body").With(
            Part("Glow", "fx/glow", 2.6f).Tinted(Palette.Sunshine),
            Part(IconName, Art.Star, 1.4f).As(out alarm._spriteRenderer));
        // Only Body is scaled and turned, which leaves alone the root, moved by the flight, and
        // the icon's own scale, set by SetIcon.
        return new SceneObject().With(body).Sorted(OverPopups).With(new ClipPlayer(new Clip(RaceArlamEffect.AwakeClip)
            .On("Body").Scale((0, 0), (.3, 1.2, OutBack), (RaceArlamEffect.AwakeSeconds, 1)).Rotate(Keys.Wobble(14, RaceArlamEffect.AwakeSeconds))));
    }
}
