using System.Globalization;
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Social;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>
/// One entrant's lane: face, name, a bar that fills towards the goal, and a medal for the first three. An invented entrant
/// shows its drawn face; a player from the cloud shows their own picture once it has been fetched, a drawn face until then.
/// </summary>
public sealed class RaceLane : Component
{
    private Image face = null!, medal = null!;
    private Label nameText = null!, scoreText = null!;
    private ProgressBar bar = null!;
    [NotCopied] private string picture = "";

    public static SceneObject Build() => Templates.Build<RaceLane>(lane => lane.Layout());

    /// <summary>The picture that the lane shows of its entrant.</summary>
    public Sprite? Face => face.Sprite;

    public void Show(FoodTruckRaceEntityData entrant, int goal)
    {
        var isPlayer = Player.Instance.IsCurrentPlayer(entrant.userId);
        ShowFace(entrant, isPlayer);
        nameText.Text = isPlayer ? Phrases.Get("race/you") : entrant.userName;
        var shown = Math.Min(entrant.score, goal);
        scoreText.Text = string.Create(CultureInfo.InvariantCulture, $"{shown}/{goal}");
        bar.SetValue(goal > 0 ? (float)shown / goal : 0);
        medal.Object.SetActive(entrant.Order < 3);
        medal.Sprite = Art.Medal(entrant.Order + 1);
    }

    /// <summary>Whether a picture is one of the drawn faces rather than an address for the picture fetcher.</summary>
    public static bool IsDrawn(string profile) =>
        profile.Length == 0 || profile == PhaseRaceActivity.AvatarPath || OpponentAvatars.Faces.Contains(profile);

    protected override void OnEnable() => ImageDownloader.OnDownloadSucceed.Add(HandleDownloaded);

    protected override void OnDisable() => ImageDownloader.OnDownloadSucceed.Remove(HandleDownloaded);

    private void ShowFace(FoodTruckRaceEntityData entrant, bool isPlayer)
    {
        picture = entrant.profile;
        face.Sprite = isPlayer || entrant.profile == PhaseRaceActivity.AvatarPath ? Art.Chef
            : OpponentAvatars.Faces.Contains(entrant.profile) ? entrant.profile
            : OpponentAvatars.For(entrant.userName);
        if (IsDrawn(picture))
            return;
        if (ImageDownloader.TryGet(picture, out var photo) && photo is not null)
            face.Sprite = photo;
        else
            ImageDownloader.Get(picture);
    }

    private void HandleDownloaded(string url, Sprite photo)
    {
        if (url == picture)
            face.Sprite = photo;
    }

    private SceneObject Layout() =>
        ListRow(
            Box(104, 104, Picture(Art.Chef, 104).As(out face), Picture(Art.Medal(1), 56).At(Anchor.BottomRight, 6, -6).As(out medal)),
            Column(PlayerName().As(out nameText).Left(), Bar(Accent.Orange, 0, "").As(out bar)).Gap(4).Grow(),
            Caption("", TextSize.Medium).As(out scoreText).Width(110));
}
