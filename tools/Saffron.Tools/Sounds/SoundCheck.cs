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

    // A loop that fades before it comes round is heard to start again, however cleanly it joins.
    const double EndSeconds = 0.25, LowestEndShare = 0.5;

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
            $"falls to {share:0.00} of its loudness in the last {EndSeconds} s before it loops",
        _ => null,
    };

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
        samples[^Math.Min(samples.Length, Wave.Count(EndSeconds))..].RootMeanSquare() / Math.Max(samples.RootMeanSquare(), 1e-9);

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex Variation();
}
