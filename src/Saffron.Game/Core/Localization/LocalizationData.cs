/*
 * Finds a language's picture for a key, checking for the file first so that callers get null when
 * there is none.
 */
using Saffron.Engine.Assets;

namespace Saffron.Game.Core.Localization;

/// <summary>The pictures that differ by language: content/art/languages/&lt;language&gt;/&lt;key&gt;.svg.</summary>
[Shared]
public sealed record LocalizationData(Language language)
{
    public Sprite? GetSprite(string key)
    {
        var name = $"languages/{language}/{key}";
        return ContentFiles.Exists($"art/{name}.svg") ? (Sprite)name : null;
    }
}
