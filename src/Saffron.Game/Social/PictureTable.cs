using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Social;

/// <summary>
/// The game's own pictures by the addresses that records hold, such as a team's logo. An address comes from other players, so it
/// is only ever a key of this table, never a path.
/// </summary>
[ProcessWide]
public static class PictureTable
{
    public const string LogoFolder = "Sprites/01_Logos/";

    private const string TablePath = "tables/pictures.json";

    private static Dictionary<string, string>? pictures;

    private static Dictionary<string, string> Pictures => pictures ??= ContentFiles.ReadTable<Dictionary<string, string>>(TablePath);

    /// <summary>The addresses of the logos that a team may choose, in the table's order.</summary>
    public static IEnumerable<string> Logos => Pictures.Keys.Where(address => address.StartsWith(LogoFolder, StringComparison.Ordinal));

    /// <summary>Null for an address that the table does not hold.</summary>
    public static Sprite? Find(string? address) =>
        address is not null && Pictures.TryGetValue(address, out var name) ? Sprite.Named(name) : null;
}
