/*
 * Turns a recipe into a mono Ogg Vorbis file by piping its rendered samples through an external
 * encoder, and tells whether the file on disk still matches the recipe. Make stores the recipe's
 * fingerprint in a tag and IsCurrent compares that tag, so neither file times nor samples are
 * looked at. Both use the one path resolved from the recipe's name.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using NVorbis;
using Saffron.Engine.Assets;
using Saffron.Tools.Sounds.Recipes;
using Saffron.Tools.Sounds.Synthesis;

namespace Saffron.Tools.Sounds;

/// <summary>The Ogg Vorbis file made from a recipe, tagged with that recipe's fingerprint.</summary>
public sealed class SoundFile(Recipe recipe)
{
    public const string Encoder = "oggenc";
    const string FingerprintTag = "RECIPE", Quality = "3";

    readonly string path = ContentFiles.Resolve(SoundClip.ContentPath(recipe.Name))!;

    /// <summary>
    /// A file that is missing or cannot be parsed counts as out of date, so a caller can go
    /// straight on to Make.
    /// </summary>
    public bool IsCurrent()
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new VorbisReader(file, closeOnDispose: false);
            return reader.Tags.GetTagSingle(FingerprintTag) == recipe.Fingerprint;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            return false;
        }
    }

    /// <exception cref="System.ComponentModel.Win32Exception">The encoder is not installed.</exception>
    public void Make()
    {
        // Full scale, 1, becomes 32767, so a peak of 0.4 is written as 13107.
        var samples = Array.ConvertAll(Synthesizer.Render(recipe), sample => (short)Math.Round(sample * short.MaxValue));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // With a fixed serial number the same samples give the same bytes.
        string[] arguments =
        [
            "--quiet", "--raw", "--raw-chan=1", $"--raw-rate={Wave.SampleRate}", $"--quality={Quality}", "--serial=1",
            $"--comment={FingerprintTag}={recipe.Fingerprint}", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo(Encoder, arguments) { RedirectStandardInput = true })!;
        // Leaving this block closes the pipe, which tells the encoder that its input is over;
        // waiting for its exit with the pipe still open would hang.
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"{Encoder} could not write {path}");
    }
}
