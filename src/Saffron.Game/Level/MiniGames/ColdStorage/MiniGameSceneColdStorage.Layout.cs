/*
 * Builds the freezer scene and the clips of its character. Layout puts together the room, switch,
 * puppet, effects and controls, and keeps the parts that change in fields. CharacterClips joins
 * ChefPuppet's gestures with keys for the ice block that is added to the puppet, so that pose and
 * ice move together. Clips refer to one another by name.
 */
using static Saffron.Engine.Animation.Ease;
using static Saffron.Game.Level.MiniGames.MiniGameProps;

namespace Saffron.Game.Level.MiniGames.ColdStorage;

public sealed partial class MiniGameSceneColdStorage
{
    private const string Ice = "Ice", Tremble = "Tremble";

    /// <summary>The height of the ice around her at each step, as a share of the block that holds her whole.</summary>
    private static readonly float[] IceHeights = [0, .1f, .24f, .38f, .52f];

    protected override SceneObject Layout()
    {
        frostImageArr = [.. Enumerable.Range(1, 3).Select(Frost)];
        // Nine flakes a second, living 2 to 2.6 seconds, keep about 18 to 23 in the air. Prewarm
        // has them falling from the start.
        var snow = Fx.Sparkles() with
        {
            Sprites = ["mini-games/snowflake"],
            Burst = 0,
            Rate = 9,
            Duration = 1,
            Loop = true,
            Prewarm = true,
            Box = new(9, .2f),
            Direction = (235, 275),
            Speed = (1.2f, 2),
            Drag = 0,
            Lifetime = (2, 2.6f),
        };
        return Overlay(nameof(MiniGameSceneColdStorage),
            Scenery("mini-games/cold-wall", "mini-games/cold-room",
            [
                Picture(MiniGameColdStorageSuccessFlow.SwitchOn, 230).At(396, -10).As(out leverImage),
                ChefPuppet.Layout([.. CharacterClips()])
                    .With(Standing("mini-games/ice-block", 380, 480).Named(Ice).At(0, -14)).At(0, -226).As(out characterAnimator),
                Spray(Fx.Shards(Materials.Glass).Times(3) with { Burst = 26, Lifetime = (.7f, 1) }).At(0, -100).As(out iceCrushPs),
                Spray(snow).At(0, 330),
                .. frostImageArr,
            ]),
            BoardArea(),
            Dashboard(anchorX: -290),
            IconButton(Icons.Exit, BtnCloseClicked, Accent.Red).At(Anchor.TopLeft, 86, -86).As(out closeBtn),
            PauseButton().At(Anchor.TopRight, -86, -86));
    }

    /// <summary>
    /// The layer starts hidden and carries its own fade, from clear to full in 0.7 seconds.
    /// </summary>
    private static SceneObject Frost(int layer) =>
        Picture($"mini-games/frost-{layer}", 1080, RoomHeight).At(0, 0).With(ClipPlayer.Playing(new Clip("Creep").Fade((0, 0), (.7, 1)))).Hidden();

    private static IEnumerable<Clip> CharacterClips()
    {
        // Must stay first, because the puppet plays the first clip it is given. The ice stands at
        // a tenth of its 480 units, so 48.
        yield return ChefPuppet.Tremble.Named("Start").On(Ice).ScaleY((0, IceHeights[1]));
        // Has no keys for the ice, so this one clip can follow the help and shiver clips of any
        // step.
        yield return ChefPuppet.Tremble.Named(Tremble);
        // The step indexes IceHeights, so _totalStep must not exceed its five entries.
        for (var step = 1; step < _totalStep; step++)
        {
            // Grows the ice from the previous step's height: step 2 goes from 0.1 to 0.24.
            yield return new Clip(ChangeClip(step)).On(Ice).ScaleY((0, IceHeights[step - 1]), (ChangeSeconds, IceHeights[step], OutBack));
            yield return ChefPuppet.Shout.Named(HelpClip(step)).On(Ice).ScaleY((0, IceHeights[step])).Then(Tremble);
            yield return ChefPuppet.Shiver.Named(ShiverClip(step)).On(Ice).ScaleY((0, IceHeights[step])).Then(Tremble);
        }

        // The ice closes over her from the tallest step, 0.52, to the whole block in 0.3 seconds.
        yield return ChefPuppet.Slump.Named(Fail).On(Ice).ScaleY((0, IceHeights[^1]), (.3, 1, OutBack));
        // Removes the ice at once, so she leaps free of it.
        yield return ChefPuppet.Leap.Named(Success).On(Ice).Active((0, false));
        yield return ChefPuppet.Dance.Named(SuccessIdle);
    }
}
