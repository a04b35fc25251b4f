namespace Saffron.Game.Rules.Match;

/// <summary>The notes that climb as a cascade goes on or a chain grows.</summary>
public static class MatchSounds
{
    public const string Match = "Match/Note";
    public const string Link = "Match/Link";
    public const string Gather = "Match/Gather";

    // The pentatonic scale that every effect keeps to, upward from the recorded C.
    private static readonly int[] Semitones = [0, 2, 4, 7, 9, 12, 14, 16, 19];

    /// <summary>Plays a sound on a step of the scale, counted from 0. It stays on the top note.</summary>
    public static void PlayStep(string sound, int step) =>
        Sounds.Play(sound, float.Exp2(Semitones[Math.Clamp(step, 0, Semitones.Length - 1)] / 12f));
}
