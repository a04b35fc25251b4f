/*
 * Builds a jointed chef from pictures and makes the clips that move her. The gestures go through
 * Pose, which sets a face and gives both arms the same turns, then lifts the body and nods the
 * head. Each gesture property builds a new clip, which a mini-game can rename, extend and pass to
 * Layout.
 */
using static Saffron.Engine.Animation.Ease;
using static Saffron.Engine.Animation.Keys;

namespace Saffron.Game.Level.MiniGames;

/// <summary>The chef at full length, as a cut-out, and the gestures from which a mini-game makes her clips.</summary>
public static class ChefPuppet
{
    /// <summary>
    /// Paths through the names given in Layout and Shoulder; a part renamed there must be renamed
    /// here, or clips no longer reach it.
    /// </summary>
    private const string Body = "Body", Head = "Body/Head", Face = "Body/Head/Face", LeftArm = "Body/Left/Arm", RightArm = "Body/Right/Arm";

    // An arm hangs at 0 degrees, and swings outwards as they fall.
    private const float Hugging = 52, Spread = -40, Raised = -135, AtCheek = -172;

    /// <summary>
    /// The last keys repeat the first, at -40 and 0 degrees, so the loop closes without a jump.
    /// </summary>
    public static Clip Fret => Pose("worried", [(0, Spread), (.45, Spread - 14), (.9, Spread)], [(0, 0), (.45, 5), (.9, 0)], Wave(3, .9)).Loop();

    public static Clip LookAround => Pose("worried", [(0, Spread), (.3, AtCheek), (1.7, AtCheek), (2, Spread)], [(0, 0)], Wobble(12, 2, swings: 5));

    public static Clip Hop => Pose("worried", Wobble(40, 1.6, swings: 8, around: Spread - 20), Hops(4, 34), Wobble(5, 1.6));

    public static Clip Shout => Pose("shouting", [(0, Spread), .. Waving(1.6), (1.9, Spread)], Hops(2, 20), Wobble(7, 1.9));

    /// <summary>
    /// Pose moves the body only in height, so the sideways shake can be added to the same part.
    /// </summary>
    public static Clip Tremble => Pose("freezing", [(0, Hugging)], [(0, 0)], Wave(1.2, .14)).On(Body).MoveX(Wave(2, .14)).Loop();

    public static Clip Shiver => Pose("freezing", Wobble(12, 1.6, swings: 14, around: Hugging), [(0, 0)], Wobble(6, 1.6, swings: 18));

    public static Clip Slump => Pose("dazed", [(0, Raised), (.4, -8, OutBack)], [(0, 0), (.4, -10)], [(0, 0), (.4, 11, OutBack)]);

    public static Clip Leap => Pose("happy", [(0, Spread), (.25, Raised, OutBack), (1, Raised)], Hops(2, 56), Wobble(6, 1));

    public static Clip Dance => Pose("happy", Wave(18, .7, around: Raised), Arc(16, .7), Wave(5, .7)).Loop();

    /// <summary>She stands on the origin, and plays the first clip until told otherwise.</summary>
    public static SceneObject Layout(params Clip[] clips) =>
        Box(0, 0, Box(0, 0,
            Picture("mini-games/chef-body", 240, 240).At(0, 116),
            Picture("mini-games/chef-head", 320).Named("Head").At(0, 282).With(Picture("mini-games/face-worried", 320).Named("Face").At(0, 0)),
            Shoulder("Left", 1),
            Shoulder("Right", -1)).Named(Body).At(0, 0)).Named("Puppet").With(ClipPlayer.Playing(clips));

    /// <summary>
    /// The shoulder carries the mirroring and the arm inside it the rotation, so the same angle
    /// swings both arms outwards. A flip of 1 puts it at x -66, and -1 at 66.
    /// </summary>
    private static SceneObject Shoulder(string name, float flip) =>
        Box(0, 0, Picture("mini-games/chef-arm", 90, 240).Named("Arm").At(0, 0)).Named(name).At(-66 * flip, 168)
            .Set<SceneObject>(shoulder => shoulder.LocalScale = new(flip, 1, 1));

    private static Clip Pose(string face, Keyframe[] arms, Keyframe[] lift, Keyframe[] nod) => new Clip(face)
        .On(Face).Sprites((0, $"mini-games/face-{face}"))
        .On(LeftArm).Rotate(arms).On(RightArm).Rotate(arms)
        .On(Body).MoveY(lift).On(Head).Rotate(nod);

    /// <summary>
    /// A hop takes 0.4 seconds: two hops of 20 peak at 0.2 and 0.6, and land at 0.4 and 0.8.
    /// </summary>
    private static Keyframe[] Hops(int count, float height) =>
        [(0, 0), .. Enumerable.Range(0, count).SelectMany(hop => new Keyframe[] { (.4 * hop + .2, height, OutQuad), (.4 * hop + .4, 0, InQuad) })];

    /// <summary>
    /// For 1.6 seconds this gives eight keys, from 0.2 to 1.6, that alternate between -155 and -105
    /// degrees. The key at 0 is left to the caller.
    /// </summary>
    private static IEnumerable<Keyframe> Waving(double seconds) =>
        Enumerable.Range(1, (int)(seconds / .2)).Select(beat => (Keyframe)(.2 * beat, beat % 2 == 0 ? Raised + 30 : Raised - 20));
}
