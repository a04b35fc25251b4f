using System.Text.RegularExpressions;
using Saffron.Engine.Assets;
using Saffron.Engine.Audio;
using Saffron.Engine.Graphics;
using Saffron.Game.Core.Localization;

namespace Saffron.Tools.Checks;

/// <summary>
/// Holds one kind of content against what asks for it. A name is used when something has loaded it, or when the sources or
/// tables mention it; it is missing when it was loaded, or stands in a call that loads it, and does not exist.
/// </summary>
/// <param name="kind">As <see cref="MissingAssets"/> calls it.</param>
/// <param name="calls">A pattern for the code that stands before a literal name of this kind.</param>
abstract class ContentCheck(string kind, string calls) : ICheck
{
    public int Order => int.MaxValue;

    protected abstract IEnumerable<string> Existing { get; }

    protected virtual IEnumerable<string> Loaded => [];

    public void Run(CheckReport report)
    {
        var (existing, loaded) = (Existing.ToHashSet(), Loaded.ToHashSet());
        var call = new Regex($"""^(?!\s*//).*?(?:(?:{calls})"(?<name>[^"\n]+)"\s*[,;)].*?)+$""", RegexOptions.Multiline);
        var called = Repository.Sources.SelectMany(file => call.Matches(File.ReadAllText(file)))
            .SelectMany(line => line.Groups["name"].Captures).Select(name => name.Value);
        foreach (var name in loaded.Concat(called).Except(existing))
            report.Fault($"Missing {kind}: {name}");
        foreach (var name in existing)
        {
            report.Examine($"{kind} {name}", () => Open(name, report));
            if (!loaded.Contains(name) && !MentionedNames.InRepository.Covers(name))
                report.Fault($"Unused {kind}: {name}");
        }
    }

    /// <summary>Reads one file, to see that it can be read.</summary>
    protected virtual void Open(string name, CheckReport report) { }
}

sealed class PictureCheck() : ContentCheck("picture", @"Sprite\.Named\(|\bSprite = ")
{
    protected override IEnumerable<string> Existing => Sprite.NamesIn();

    protected override IEnumerable<string> Loaded => Sprite.Requested;

    protected override void Open(string name, CheckReport report)
    {
        using var nowhere = new SkiaSharp.SKNoDrawCanvas(1, 1);
        Sprite.Named(name).Paint(nowhere, nowhere.LocalClipBounds);
    }
}

sealed class SoundCheck() : ContentCheck("sound", @"(?:SoundClip\.Named|Sounds\.Play)\(")
{
    protected override IEnumerable<string> Existing =>
        ContentFiles.List("sounds", "*.ogg").Select(path => Path.ChangeExtension(path, null)["sounds/".Length..]);

    protected override IEnumerable<string> Loaded => SoundClip.Requested;

    protected override void Open(string name, CheckReport report)
    {
        if (!SoundClip.Named(name).Exists)
            report.Fault($"Unreadable sound: {name}");
    }
}

sealed class TextCheck() : ContentCheck("text", @"(?:Phrases\.(?:Get|Format)|\bPhrase)\(")
{
    protected override IEnumerable<string> Existing => Phrases.Table.Keys;
}
