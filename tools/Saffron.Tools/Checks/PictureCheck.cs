using SkiaSharp;

namespace Saffron.Tools.Checks;

/// <summary>Every picture parses and is used, by being loaded or mentioned; none that is asked for is missing.</summary>
sealed class PictureCheck : ICheck
{
    public int Order => int.MaxValue;

    public void Run(CheckReport report)
    {
        var loaded = Sprite.Requested.ToHashSet();
        var named = NamedInSource.After(@"\bSprite\.Named\(|\bSprite =").Select(found => found.Name);
        foreach (var name in loaded.Concat(named).Except(Sprite.NamesIn()))
            report.Fault($"Missing picture: {name}");

        using var nowhere = new SKNoDrawCanvas(1, 1);
        foreach (var name in Sprite.NamesIn())
        {
            report.Examine($"picture {name}", () => Sprite.Named(name).Paint(nowhere, nowhere.LocalClipBounds));
            if (!loaded.Contains(name) && !MentionedNames.InRepository.Covers(name))
                report.Unused("picture", name);
        }
    }
}
