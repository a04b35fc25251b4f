/*
 * Builds the burning kitchen and the clips that play on it. Layout fills the fields for the three
 * players and the extinguisher, so it must run before OnLevelCreated or ShowSuccess uses them.
 * Flames and Flame make the fire from objects whose names the clips look up, and the chef's clips
 * are named by the class's constants, by which they are later played.
 */
using static Saffron.Engine.Animation.Keys;
using static Saffron.Game.Level.MiniGames.MiniGameProps;

namespace Saffron.Game.Level.MiniGames.Fire;

public sealed partial class MiniGameSceneFire
{
    /// <summary>
    /// Dousing and the effect clips find their objects by these names, which Flames gives out, so
    /// both sides have to use the same ones.
    /// </summary>
    private const string Blaze = "Blaze", Smoke = "Smoke", Shine = "Shine";

    /// <summary>
    /// The fire flares to 1.1, sinks, and rallies twice (.6 to .75, .3 to .4) before it is gone at
    /// 2.7 seconds, within the 3 that ShowSuccess waits before FlamesOut.
    /// </summary>
    private static readonly Clip Dousing = new Clip("Dousing")
        .On(Blaze).Scale((0, 1), (.7, 1.1), (1.2, .6), (1.5, .75), (2.1, .3), (2.3, .4), (2.7, 0)).On(Smoke).Show(0, 2.4);

    protected override SceneObject Layout()
    {
        // Made first, because the tree below both lays it out and attaches it.
        _sceneFireSuccessFlow = new();
        // CalmRoom starts at .42, the middle of the Heat wave, and fades the glow out from there.
        _bgAnimator = ClipPlayer.Playing(
            new Clip("Heat").Fade(Wave(.12, .9, around: .42)).Loop(),
            new Clip(CalmRoom).Fade((0, .42), (.8, 0)));
        _bgEffectAnimator = ClipPlayer.Playing(
            new Clip("Burning").On(Blaze).ScaleY(Wave(.06, 1.3, around: 1)).Loop(),
            Dousing,
            new Clip(FlamesOut).On(Blaze).Active((0, false)).On(Shine).Emit(0));
        // The clips named from _fireIdleAnimationNames hand over to Fret, so the chef goes back to
        // fretting between calls; Fail and the success clips do not.
        return Overlay(nameof(MiniGameSceneFire),
            Scenery("mini-games/fire-wall", "mini-games/fire-room",
                Glow(1100).Tinted(Accent.Orange.Bottom).At(170, 20).With(_bgAnimator),
                Flames().At(190, -34).With(_bgEffectAnimator),
                ChefPuppet.Layout(
                    ChefPuppet.Fret.Named("Fret"),
                    ChefPuppet.LookAround.Named(_fireIdleAnimationNames[0]).Then("Fret"),
                    ChefPuppet.Hop.Named(_fireIdleAnimationNames[1]).Then("Fret"),
                    ChefPuppet.Shout.Named(_fireIdleAnimationNames[2]).Then("Fret"),
                    ChefPuppet.Slump.Named(Fail).On("Body/Head").Tint((0, Color.White), (.3, Accent.Grey.Bottom)),
                    ChefPuppet.Leap.Named(Success),
                    ChefPuppet.Dance.Named(SuccessIdle)).At(-300, -236).As(out _skeletonAnimation),
                _sceneFireSuccessFlow.Layout().With(_sceneFireSuccessFlow).At(-70, 40)),
            BoardArea(),
            Dashboard(anchorX: -372),
            PauseButton().At(Anchor.TopRight, -86, -86));
    }

    /// <summary>
    /// Smoke and Shine stand beside Blaze, not inside it, so Dousing can shrink the flames and
    /// sparks together and leave the other two at their size. Shine is a burst that FlamesOut
    /// emits.
    /// </summary>
    private static SceneObject Flames() =>
        Box(0, 0,
            Spray(Fx.Smoke(Accent.Grey.Edge.WithAlpha(.55f)).Times(2.4f) with
            {
                Burst = 0,
                Rate = 6,
                Duration = 1,
                Loop = true,
                Prewarm = true,
                Box = new(2.4f, .3f),
                Lifetime = (1.2f, 1.8f),
                Gravity = -5,
            }, Smoke).At(0, 190),
            Box(0, 0,
                Flame(-125, 220, .53), Flame(135, 250, .61), Flame(0, 330, .74),
                Spray(Fx.Sparkles(BlastColors.Fire) with
                {
                    Burst = 0,
                    Rate = 10,
                    Duration = 1,
                    Loop = true,
                    Box = new(2.6f, 1),
                    Lifetime = (.7f, 1.2f),
                    Gravity = -8,
                }).At(0, 120)).Named(Blaze).At(0, 0),
            Spray(Fx.Sparkles().Times(3) with { Burst = 12, Lifetime = (.8f, 1.4f) }, Shine).At(0, 40));

    /// <summary>
    /// The width swings against the height on the same beat, so a flame thins as it rises. Flames
    /// gives its three different beats, which keeps them out of step. A height of 250 makes a width
    /// of 200.
    /// </summary>
    private static SceneObject Flame(float x, float height, double beat) =>
        Standing("mini-games/flame", height * .8f, height).At(x, 0)
            .With(ClipPlayer.Playing(new Clip("Flicker").ScaleY(Wave(.1, beat, around: 1)).ScaleX(Wave(-.07, beat, around: 1)).Rotate(Wave(4, beat)).Loop()));
}
