/*
 * Collects what the profile card shows and tells its listener when values change. RequestData
 * builds a new ProfileModel from the player and the signed-in profile, announces the plain values
 * under an empty name, and then sets the badge, avatar and team logo, each of which raises its own
 * event. An avatar that is not at hand is asked for and arrives through HandleAvatarDownloaded, so
 * Subscript must be called before RequestData and Unsubscription when the card closes.
 */
using System.ComponentModel;
using Saffron.Game.Home.Truck;

namespace Saffron.Game.Social.Profile;

/// <summary>What the profile card shows.</summary>
public sealed class ProfileModel
{
    public string userName = "", teamName = "", avatarUrl = "", teamLogoUrl = "", userId = "";
    public int badge, level, rank, winCountWithCookRace, winCountWithRainbowRace, winCountWithSundaeRace;
    public Sprite? avatarTexture, teamLogoTexture, badgeTexture;
    public bool isLoggedIn, isJoinedTeam;
}

/// <summary>Gathers the card's values from the player and the cloud, and announces each picture as it comes.</summary>
public sealed class ProfileViewModel(Player player) : INotifyPropertyChanged
{
    /// <summary>
    /// Replaced as a whole by each RequestData, so pictures and team values of an earlier request
    /// do not linger.
    /// </summary>
    private ProfileModel model = new();

    /// <summary>An empty name means that all the plain values changed.</summary>
    public event PropertyChangedEventHandler? PropertyChanged;

    public string UserName => model.userName;
    public string TeamName => model.teamName;
    public string AvatarUrl => model.avatarUrl;
    public string TeamLogoUrl => model.teamLogoUrl;
    public int Badge => model.badge;
    public int Level => model.level;

    /// <summary>The world place from 1; 0 when there is none yet.</summary>
    public int Rank => model.rank;
    public int TotalWinWithCookRace => model.winCountWithCookRace;
    public int TotalWinWithRainbowRace => model.winCountWithRainbowRace;
    public int TotalWinWithSundaeRace => model.winCountWithSundaeRace;
    public bool IsLoggedIn => model.isLoggedIn;
    public bool IsJoinedTeam => model.isJoinedTeam;

    /// <summary>The face the player wears in every ranking until their own picture has come, or without one.</summary>
    public Sprite StandIn => ImageDownloader.StandInFor(model.userId);

    public Sprite? AvatarTexture
    {
        get => model.avatarTexture;
        // The assignment is evaluated as an argument, before Change runs, so a listener that reads
        // the property during the event gets the new value. Setting the same picture again also
        // raises the event.
        set => Change(model.avatarTexture = value, nameof(AvatarTexture));
    }

    public Sprite? TeamLogoTexture
    {
        get => model.teamLogoTexture;
        set => Change(model.teamLogoTexture = value, nameof(TeamLogoTexture));
    }

    public Sprite? BadgeTexture
    {
        get => model.badgeTexture;
        set => Change(model.badgeTexture = value, nameof(BadgeTexture));
    }

    public void RequestData()
    {
        model = CreateProfileModel(player);
        // Must come before the pictures: the card answers the empty name by setting its photo from
        // this new model, which has none yet.
        PropertyChanged?.Invoke(this, new(""));
        // With no badge nothing is announced, and the card keeps the badge state it had.
        if (GetBadgeTexture() is { } badge)
            BadgeTexture = badge;
        if (model.isLoggedIn && !string.IsNullOrWhiteSpace(model.avatarUrl))
        {
            // A picture already at hand is shown at once; otherwise Get starts the download and
            // the result comes back through the event.
            if (ImageDownloader.TryGet(model.avatarUrl, out var avatar))
                AvatarTexture = avatar;
            else
                ImageDownloader.Get(model.avatarUrl);
        }
        if (model.isJoinedTeam && GetTeamLogoTexture(model.teamLogoUrl) is { } logo)
            TeamLogoTexture = logo;
    }

    public ProfileModel CreateProfileModel(Player player)
    {
        // These values come from the player object, so they are filled in without a signed-in
        // profile too.
        var made = new ProfileModel
        {
            userName = player.GetUserName(),
            level = player.GetLatestLevelNumber(),
            badge = GetBadge(player),
            winCountWithCookRace = player.GetWinCountWithCookRace(),
            winCountWithRainbowRace = player.GetWinCountWithRainbowRace(),
            winCountWithSundaeRace = player.GetWinCountWithSundaeRace(),
        };
        // Signed out, the model keeps its defaults: no avatar address, rank 0 and no team.
        if (FirebaseSDKHelper.UserProfile is not { } profile)
            return made;
        made.isLoggedIn = true;
        made.avatarUrl = profile.avatar;
        made.userId = profile.id;
        // An unfinished world list gives 0, the same as no place; the card asks again once a
        // finished list has come.
        made.rank = FirebaseSDKHelper.IsWorldLeaderboardCompleted ? FirebaseSDKHelper.GetUserRanking(profile.id, FirebaseSDKHelper.WorldLeaderboardDatas) : 0;
        if (profile.CurrentTeam is { } team)
            (made.isJoinedTeam, made.teamName, made.teamLogoUrl) = (true, team.settings.name, team.settings.logo);
        return made;
    }

    public static int GetBadge(Player player)
    {
        player.CalculateCollectionBadge(out int badge, out _, out _);
        return badge;
    }

    /// <summary>
    /// Badges count from 1, so 0 gives null and 1 gives FoodTruckArt.Badge(1).
    /// </summary>
    public Sprite? GetBadgeTexture() => model.badge > 0 ? FoodTruckArt.Badge(model.badge) : null;

    /// <summary>Only the game's own logos.</summary>
    public static Sprite GetTeamLogoTexture(string path) => Teams.Screens.TeamLogos.Of(path);

    public void Subscript() => ImageDownloader.OnDownloadSucceed.Add(HandleAvatarDownloaded);

    public void Unsubscription() => ImageDownloader.OnDownloadSucceed.Remove(HandleAvatarDownloaded);

    public void HandleAvatarDownloaded(string url, Sprite response)
    {
        // The event reports downloads asked for elsewhere as well. Comparing with the current
        // model also drops a picture requested for an address that has since been replaced.
        if (url == model.avatarUrl)
            AvatarTexture = response;
    }

    /// <summary>
    /// The sprite parameter is ignored; it lets a setter store the value and announce it in one
    /// expression.
    /// </summary>
    private void Change(Sprite? _, string property) => PropertyChanged?.Invoke(this, new(property));
}
