namespace Saffron.Game.Social.Teams.Screens;

/// <summary>
/// The pictures a team may take as its logo: the logos of the game's picture table. A team's record names one by its address; an
/// address that is not in the table shows the plain team emblem, so nothing a record says is ever read as a file or an address.
/// </summary>
public static class TeamLogos
{
    public const string Folder = PictureTable.LogoFolder;

    /// <summary>File names under <see cref="Folder"/>, and the art each shows, in the table's order.</summary>
    public static IReadOnlyList<(string FileName, Sprite Picture)> All =>
        [.. PictureTable.Logos.Select(address => (address[Folder.Length..], PictureTable.Find(address)!))];

    public static Sprite Of(string? path) => PictureTable.Find(path) is { } picture && path!.StartsWith(Folder, StringComparison.Ordinal)
        ? picture
        : Icons.Team;

    /// <summary>A team's logo in its teal window.</summary>
    public static SceneObject Framed(out Image logo, float size) =>
        Box(size, size, Picture(Icons.Team, MathF.Round(size * 0.78f)).As(out logo)).Named("Logo").On(Slabs.Matte(Accent.Teal));
}
