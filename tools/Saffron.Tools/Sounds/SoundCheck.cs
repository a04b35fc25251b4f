using System.Text.RegularExpressions;
using Saffron.Tools.Checks;
using Saffron.Tools.Sounds.Recipes;
using Saffron.Tools.Sounds.Synthesis;

namespace Saffron.Tools.Sounds;

/// <summary>Every sound is in step with its recipe, is used, does not clip and loops cleanly; none that is asked for is missing.</summary>
public sealed partial class SoundCheck : ICheck
{
    const float HighestPeak = 0.95f, LowestPeak = 0.003f;

    // A seam is heard when the step across it is much larger than the steps on either side.
    const int SeamSamples = 256;
    const float SeamTolerance = 2, InaudibleStep = 0.01f;

    // A loop that fades before it comes round is heard to start again, however cleanly it joins, and one whose band stops
    // anywhere for a quarter second is heard to pause. A band that plays on falls to about half its loudness between beats;
    // one that stops whenever its tune rests falls to a third or less.
    const double WindowSeconds = 0.25, LowestEndShare = 0.5, LowestShare = 0.4;

    public int Order => int.MaxValue;

    public void Run(CheckReport report)
    {
        foreach (var name in SoundClip.Requested.Where(name => !SoundClip.Named(name).Exists))
            report.Fault($"Missing sound: {name}");
        var book = new Cookbook();
        book.Faults.ForEach(report.Fault);
        foreach (var stray in book.Strays)
            report.Fault($"{stray} has no recipe");
        foreach (var recipe in book.Recipes)
            report.Examine(recipe.Name, () => Examine(recipe, report));
        foreach (var (name, file) in NamedInSource.After(@"\b(?:Sounds\.Play|SoundClip\.Named|Shot|ShotSFX|PlaySFX|PlayMusic|SetClipName)\("))
        {
            if (!SoundClip.Named(name).Exists)
                report.Fault($"{file} asks for the sound {name}, which is missing");
        }
    }

    /// <summary>What is wrong with a sound's samples, or null.</summary>
    public static string? FaultOf(float[] samples, bool loops) => samples.Peak() switch
    {
        > HighestPeak => "clips",
        < LowestPeak => "is silent",
        _ when !loops => null,
        _ when HasSeam(samples) => "clicks where it loops",
        _ when EndShare(samples) is var share && share < LowestEndShare =>
            $"falls to {share:0.00} of its loudness in the last {WindowSeconds} s before it loops",
        _ when QuietestShare(samples) is var (share, at) && share < LowestShare =>
            $"falls to {share:0.00} of its loudness for {WindowSeconds} s at {at:0.00} s",
        _ => null,
    };

    /// <summary>How loud a loop is at its seam and at its quietest, as the check prints it.</summary>
    public static string LoudnessOf(float[] samples)
    {
        var (share, at) = QuietestShare(samples);
        return $"{EndShare(samples):0.00} of its loudness in the last {WindowSeconds} s, {share:0.00} at its quietest ({at:0.00} s)";
    }

    static void Examine(Recipe recipe, CheckReport report)
    {
        if (!MentionedNames.InRepository.Covers(recipe.Name) && !MentionedNames.InRepository.Covers(Variation().Replace(recipe.Name, "")))
            report.Unused("sound", recipe.Name);
        if (!new SoundFile(recipe).IsCurrent())
        {
            report.Fault($"the sound {recipe.Name} is out of step with its recipe: run the sounds tool");
            return;
        }
        var samples = SoundClip.Named(recipe.Name).Decode();
        if (FaultOf(samples, recipe.Loop > 0) is { } fault)
            report.Fault($"the sound {recipe.Name} {fault}");
        if (recipe.Loop > 0)
            report.Figure($"{recipe.Name}: {LoudnessOf(samples)}");
        if (recipe.Loop > 0 && samples.Length != Wave.Count(recipe.Loop))
            report.Fault($"the sound {recipe.Name} has {samples.Length} samples, and its loop {Wave.Count(recipe.Loop)}");
    }

    static bool HasSeam(float[] samples)
    {
        static float LargestStep(float[] part) => part.Zip(part.Skip(1), (before, after) => Math.Abs(after - before)).Max();
        var usual = Math.Max(LargestStep(samples[..SeamSamples]), LargestStep(samples[^SeamSamples..]));
        return Math.Abs(samples[0] - samples[^1]) > Math.Max(usual * SeamTolerance, InaudibleStep);
    }

    /// <summary>How loud the last moments of a loop are, as a share of its root mean square over the whole.</summary>
    public static double EndShare(float[] samples) =>
        samples[^Math.Min(samples.Length, Wave.Count(WindowSeconds))..].RootMeanSquare() / Math.Max(samples.RootMeanSquare(), 1e-9);

    /// <summary>
    /// The quietest stretch of <see cref="WindowSeconds"/> anywhere in a loop, the seam included, as a share of its root mean square
    /// over the whole, and the second at which it begins.
    /// </summary>
    public static (double Share, double At) QuietestShare(float[] samples)
    {
        double Energy(int at) => (double)samples[at % samples.Length] * samples[at % samples.Length];
        var window = Math.Min(samples.Length, Wave.Count(WindowSeconds));
        var energy = Enumerable.Range(0, window).Sum(Energy);
        var (least, start) = (energy, 0);
        for (var i = 1; i < samples.Length; i++)
        {
            energy += Energy(i + window - 1) - Energy(i - 1);
            if (energy < least)
                (least, start) = (energy, i);
        }
        return (Math.Sqrt(Math.Max(least, 0) / window) / Math.Max(samples.RootMeanSquare(), 1e-9), (double)start / Wave.SampleRate);
    }

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex Variation();
}
