/*
 * Lights a ring of lamps in changing patterns. The patterns are one static func that the lamps
 * share: the lamp with index 0 runs Program, which replaces func every few seconds, and each lamp
 * asks it every frame and swaps its picture only when the answer changes.
 */
namespace Saffron.Game.Progression.Wheel;

/// <summary>A light of the ring around the kit's wheel. The first runs the ring's program of patterns.</summary>
public sealed class SpinWheelDot : Component
{
    public const int count = 16;

    private const float PatternSeconds = 2;

    public static readonly List<SpinWheelDot> all = [];

    public static Func<SpinWheelDot, bool> func = _ => false;

    /// <summary>Its place around the ring, as a fraction of a turn.</summary>
    public float angle;
    public int index;

    private Image image = null!;
    [NotCopied] private bool state;

    public static SceneObject Ring(float radius) => Box(0, 0, [.. Enumerable.Range(0, count).Select(i => Templates.Build<SpinWheelDot>(dot =>
    {
        (dot.index, dot.angle) = (i, (float)i / count);
        // Lamps run anticlockwise from the top: index 4 has angle .25 and lands at (-radius, 0).
        var turn = dot.angle * MathF.Tau;
        return Picture("wheel/light-off", 52).At(-MathF.Sin(turn) * radius, MathF.Cos(turn) * radius).As(out dot.image).Named($"Light{i}");
    }))]).Named("Lights");

    public bool State => state;

    private static float T => Time.UnscaledNow;

    private float Degrees => angle * 360;

    protected override void OnEnable()
    {
        all.Add(this);
        if (index == 0)
            StartRoutine(Program());
    }

    protected override void OnDisable() => all.Remove(this);

    protected override void OnUpdate()
    {
        var lit = func(this);
        if (lit == state)
            return;
        state = lit;
        image.Sprite = lit ? "wheel/light" : "wheel/light-off";
    }

    /// <summary>
    /// The shorter way between two angles, from 0 to 180 degrees. For 350 and 10: 340 + 540 = 880,
    /// which leaves 160, and 160 - 180 gives 20.
    /// </summary>
    private static float Between(float a, float b) => Math.Abs(((a - b) % 360 + 540) % 360 - 180);

    private static IEnumerator Program()
    {
        while (true)
        {
            func = _ => MathF.Round(2 * T, MidpointRounding.ToEven) % 2 == 0;
            yield return Wait.RealSeconds(PatternSeconds);
            // A spot that goes round once a second; lamps stand 22.5 degrees apart, so three or
            // four are lit.
            func = dot => Between(T * 360, dot.Degrees) < 40;
            yield return Wait.RealSeconds(PatternSeconds);
            func = dot => MathF.Round(T, MidpointRounding.ToEven) % 2 == dot.index % 2;
            yield return Wait.RealSeconds(PatternSeconds);
            func = dot => Between(T * 360, dot.Degrees) < 30 || Between(-T * 360, dot.Degrees) < 15;
            yield return Wait.RealSeconds(PatternSeconds);
            // Waits for a whole second, because the next pattern fills the ring from the fraction
            // of the second.
            yield return Wait.Until(() => Math.Abs(T - MathF.Round(T)) < .05f);
            func = dot => T - MathF.Floor(T) > dot.angle;
            // Gets clear of the .05 s window first. Starting at 9.97, an immediate floor would
            // give 10 as the next second and cut the fill short; after the wait it gives 11.
            yield return Wait.RealSeconds(.2f);
            var next = MathF.Floor(T) + 1;
            yield return Wait.Until(() => T >= next);
        }
    }
}
