/*
 * Shows the player's card and keeps it in step with a ProfileViewModel that lives from OnShow to
 * OnRelease. OnShow puts in neutral values, subscribes and then requests the data; the model
 * answers through PropertyChanged, and HandleViewModelPropertyChanged copies the named values into
 * the labels and pictures. Plain values come together under an empty name, pictures one by one.
 * While the card is open, OnUpdate requests again when a new world list may give a missing place.
 */
using System.ComponentModel;
using Saffron.Game.Home.Truck;
using Saffron.Game.Social.Leaderboards;
using Saffron.Game.Social.Teams.Screens;

namespace Saffron.Game.Social.Profile;

/// <summary>The player's card: picture, name, level, truck badge, world place, race wins and team. It changes nothing.</summary>
[PopupTemplate("ProfilePopup")]
public sealed class ProfilePopup : Popup
{
    private const float PhotoSize = 220;

    private Image photoImage = null!, teamLogoImage = null!, badgeImage = null!;
    private Label userNameText = null!, teamNameText = null!, levelText = null!, rankingText = null!;
    private Label cookRaceWinText = null!, rainbowRaceWinText = null!, sundaeRaceWinText = null!;
    private SceneObject noTeamText = null!, team = null!;
    /// <summary>
    /// Null before the first OnShow and after OnRelease; the handler and OnUpdate both do nothing
    /// then.
    /// </summary>
    [NotCopied] private ProfileViewModel? viewModel;
    /// <summary>
    /// The world list that the place was last looked up in, compared by reference to tell a new
    /// list from the same one.
    /// </summary>
    [NotCopied] private List<Leaderboards.LeaderboardScoreData>? rankedFrom;

    private static Sprite DefaultPhoto => Art.Chef;

    private static Sprite DefaultBadge => FoodTruckArt.Badge(1);

    /// <summary>
    /// Gives the card a complete state before the model has answered. The badge gets a picture but
    /// stays hidden, because a player without a badge gets no badge announcement that would hide it
    /// later.
    /// </summary>
    public void SetDefault()
    {
        photoImage.Sprite = DefaultPhoto;
        userNameText.Text = Phrases.Get("profile/default-name");
        noTeamText.SetActive(true);
        team.SetActive(false);
        badgeImage.Sprite = DefaultBadge;
        badgeImage.Object.SetActive(false);
        levelText.Text = "0";
        rankingText.Text = "-";
        cookRaceWinText.Text = rainbowRaceWinText.Text = sundaeRaceWinText.Text = "0";
    }

    public void HandleViewModelPropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (viewModel is not { } model)
            return;
        switch (args.PropertyName)
        {
            // By the convention of PropertyChanged, a null or empty name stands for every
            // property. The logo and the badge are left to their own cases, which RequestData
            // raises after this one.
            case null or "":
                userNameText.Text = model.UserName;
                // Each request starts from a fresh model without a picture, so this shows the
                // StandIn until AvatarTexture is announced.
                photoImage.Sprite = model.AvatarTexture ?? model.StandIn;
                levelText.Text = RankWidgets.Number(model.Level);
                // Rank 0 means no place is known, so a dash is shown instead of a number.
                rankingText.Text = model.Rank == 0 ? "-" : RankWidgets.Number(model.Rank);
                cookRaceWinText.Text = RankWidgets.Number(model.TotalWinWithCookRace);
                rainbowRaceWinText.Text = RankWidgets.Number(model.TotalWinWithRainbowRace);
                sundaeRaceWinText.Text = RankWidgets.Number(model.TotalWinWithSundaeRace);
                // The team row and the "no team" row share one inset, and the opposite conditions
                // keep exactly one of them visible.
                team.SetActive(model.IsJoinedTeam);
                teamNameText.Text = model.TeamName;
                noTeamText.SetActive(!model.IsJoinedTeam);
                break;
            case nameof(ProfileViewModel.AvatarTexture):
                photoImage.Sprite = model.AvatarTexture ?? model.StandIn;
                break;
            case nameof(ProfileViewModel.TeamLogoTexture):
                teamLogoImage.Sprite = model.TeamLogoTexture ?? Icons.Team;
                break;
            case nameof(ProfileViewModel.BadgeTexture):
                badgeImage.Sprite = model.BadgeTexture ?? DefaultBadge;
                // Hiding is what says "no badge"; the default sprite set above is not seen in that
                // case.
                badgeImage.Object.SetActive(model.BadgeTexture is not null);
                break;
        }
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("profile/title"), BtnCloseClicked, Accent.Purple,
            Row(
                RankWidgets.Avatar(out photoImage, PhotoSize).With(Picture(DefaultBadge, 100).At(Anchor.BottomRight, -24, 24).As(out badgeImage)),
                Column(
                    PlayerName("", TextSize.Big).As(out userNameText),
                    Stat(Art.Star, "profile/level", out levelText),
                    Stat(Icons.Trophy, "profile/rank", out rankingText)).Gap(8).Grow()).Gap(40),
            Inset(
                Caption(Phrase("profile/wins"), TextSize.Medium).Left().Stretch(),
                Stat("home/cook-race", "cook-race/title", out cookRaceWinText),
                Stat("races/rainbow-race", "rainbow-race/title", out rainbowRaceWinText),
                Stat("races/sundae-race", "sundae-race/title", out sundaeRaceWinText)),
            Inset(
                Row(TeamLogos.Framed(out teamLogoImage, 120), PlayerName("", TextSize.Large).As(out teamNameText)).Gap(24).As(out team),
                Row(Picture(Icons.Team, 120), Body(Phrase("profile/no-team"))).Gap(24).As(out noTeamText)));

    protected override void OnShow()
    {
        // The order matters. Defaults go first so they cannot overwrite real values, and both
        // subscriptions come before RequestData, which raises its first events before it returns.
        SetDefault();
        viewModel = new ProfileViewModel(Player.Instance);
        viewModel.PropertyChanged += HandleViewModelPropertyChanged;
        viewModel.Subscript();
        // Noted before the request, so a list that replaces this one later counts as new in
        // OnUpdate.
        rankedFrom = FirebaseSDKHelper.WorldLeaderboardDatas;
        viewModel.RequestData();
    }

    // The world list may still be on its way when the card opens, as just after signing in: the place follows it in.
    protected override void OnUpdate()
    {
        // Asks again when a signed-in player has no place and a finished list is a different
        // object from the last one used. Without the reference check, a player who is not in the
        // list would keep Rank 0 and cause a new request on every update.
        if (viewModel is { IsLoggedIn: true, Rank: 0 } && FirebaseSDKHelper.IsWorldLeaderboardCompleted
            && rankedFrom != FirebaseSDKHelper.WorldLeaderboardDatas)
        {
            rankedFrom = FirebaseSDKHelper.WorldLeaderboardDatas;
            viewModel.RequestData();
        }
    }

    protected override void OnRelease()
    {
        if (viewModel is null)
            return;
        // Undoes both subscriptions of OnShow. The downloader's event is static, so a handler left
        // in it would keep the old model reachable and still receiving pictures.
        viewModel.PropertyChanged -= HandleViewModelPropertyChanged;
        viewModel.Unsubscription();
        viewModel = null;
    }

    private static SceneObject Stat(Sprite icon, string caption, out Label value) =>
        Row(Picture(icon, 72), Caption(Phrase(caption), TextSize.Medium).Left().Stretch(), Caption("", TextSize.Large).As(out value)).Gap(16).Stretch();
}
