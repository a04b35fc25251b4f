/*
 * Finds a level's key by its zero-based position in the list given at construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Saffron.Game.Core.UI;

public sealed record LevelInfo(string key);

/// <summary>A table of levels' keys, by position.</summary>
[Shared]
public sealed class LevelInfoAsset(IReadOnlyList<LevelInfo> infos)
{
    public IReadOnlyList<LevelInfo> infos { get; } = infos;

    /// <summary>
    /// A negative index, or one past the end, gives false and null instead of throwing.
    /// </summary>
    public bool TryGet(int index, [NotNullWhen(true)] out LevelInfo? info) => (info = infos.ElementAtOrDefault(index)) is not null;
}
