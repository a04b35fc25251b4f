using Saffron.Game.Social.Leaderboards;
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>
/// The pictures a team may take as its logo. A team's record names one by its path; a path that is not in this table shows the
/// first logo, so nothing a record says is ever read as a file or an address.
/// </summary>
public static class TeamLogos
{
    public const string Folder = "Sprites/01_Logos/";

    /// <summary>File names under <see cref="Folder"/>, and the art each shows.</summary>
    public static readonly IReadOnlyList<(string FileName, Sprite Picture)> All =
    [
        ("logo1", "chips/tomato"),
        ("logo2", "chips/broccoli"),
        ("logo3", "chips/teacup"),
        ("logo4", "chips/cheese"),
        ("logo5", "chips/grapes"),
        ("logo6", "chips/carrot"),
        ("logo7", "food/tart-1"),
        ("logo8", "food/pancake-1"),
        ("logo9", "food/cup-1"),
    ];

    public static Sprite Of(string? path)
    {
        foreach (var (fileName, picture) in All)
        {
            if (path == Folder + fileName)
                return picture;
        }
        return All[0].Picture;
    }
}
