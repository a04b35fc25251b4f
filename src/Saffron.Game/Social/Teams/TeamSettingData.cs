using System.Globalization;

namespace Saffron.Game.Social.Teams;

/// <summary>A team's "settings": what its creator chose.</summary>
public sealed class TeamSettingData
{
    /// <summary>The value of <see cref="joinType"/> that lets anyone in at once; any other asks for approval.</summary>
    public const int AnyOne = 1, Requested = 2;

    public const string DefaultLogo = "Sprites/01_Logos/logo1";

    public string name = "";
    public string logo = "";
    public string description = "";
    public string location = "";

    /// <summary>Unix seconds.</summary>
    public long createdTimestamp;
    public int requiredLevel;
    public int joinType;

    public override string ToString() => string.Join('\n',
        "team name " + name,
        "team logo " + logo,
        "team description " + description,
        "region " + location,
        string.Format(CultureInfo.InvariantCulture, "createdTimestamp {0}", createdTimestamp),
        string.Format(CultureInfo.InvariantCulture, "requiredLevel {0}", requiredLevel),
        "joinType " + (joinType == AnyOne ? "AnyOne" : "Requested"));
}
