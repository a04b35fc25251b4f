using Saffron.Engine.Storage;
using Saffron.Game.Home;
using Saffron.Game.Level;
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>Starts a team: its name, description, logo, who may join and from which level. It pays the player 100 coins.</summary>
public sealed class CreateTeamView : TeamChildView
{
    public const int Reward = 100, ShortestName = 3, LongestName = 24, LongestDescription = 120;
    public const string AnyoneValue = "Anyone";

    /// <summary>The levels a team may ask its joiners to have cleared; the first, taken unless the player picks another, lets a new player in.</summary>
    public static readonly int[] RequiredLevels = [0, 1, 5, 10, 20, 30, 50, 80, 100];

    // One width for both captions, so that the two pickers line up.
    private const float CaptionWidth = 300;

    /// <summary>The team whose 100 coins are owed: booked as its create request goes out, cleared in the frame that pays them.</summary>
    public const string OwedRewardKey = "team_create_reward_owed";

    private Image teamLogoPreviewImage = null!;
    private TextField teamNameField = null!, teamDescriptionField = null!;
    private HorizontalListSelector teamTypeSelector = null!, requiredLevelSelector = null!;
    private SceneObject createBtn = null!, coinRT = null!;
    private LoadingObject loading = null!;
    [NotCopied] private string _teamLogoPath = TeamSettingData.DefaultLogo;
    [NotCopied] private bool creating;

    public CreateTeamView() => viewName = TeamChildViewName.Create;

    public static SceneObject Build() => Templates.Build<CreateTeamView>(view => view.Layout());

    private SceneObject Layout() =>
        Overlay("CreateTeamView",
            Column(
                    Row(Tappable(TeamLogos.Framed(out teamLogoPreviewImage, 180),
                                OpenSelectLogoPopup).Named("LogoButton").With(Badge("+", Accent.Blue)),
                            Column(LengthCounter.On(TextEntry(Phrase("team/name_hint"), LongestName, "NameEntry"), LongestName - 8).As(out teamNameField),
                                TextEntry(Phrase("team/description_hint"), LongestDescription, "DescriptionEntry").As(out teamDescriptionField))
                                .Stretch())
                        .Gap(24),
                    Inset(
                        Row(Caption(Phrase("team/join_type")).Left().Width(CaptionWidth),
                            Stepper((AnyoneValue, Phrase("team/anyone")), ("Requested", Phrase("team/requested"))).As(out teamTypeSelector)),
                        Row(Caption(Phrase("team/required_level")).Left().Width(CaptionWidth),
                            Stepper([.. RequiredLevels.Select(level =>
                                (level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                                    level == 0 ? Phrases.Get("team/any_level") : Phrases.Format("team/level_format", level)))])
                                .As(out requiredLevelSelector))),
                    Spacer().Grow(),
                    Hero(Icons.Team, 180),
                    Spacer().Grow(),
                    PrimaryButton(Phrase("team/create"), () => Create().Forget())
                        .With(CoinBadge(Reward).As(out coinRT))
                        .As(out createBtn))
                .Align(Anchor.Top).Pad(0, 0, 0, 24).Fill(),
            Spinner().As(out loading));

    protected override void OnEnable() => Init();

    public void Init()
    {
        loading.End();
        coinRT.SetActive(true);
        creating = false;
        LoadLogoFromResources(TeamSettingData.DefaultLogo);
    }

    public void LoadLogoFromResources(string path)
    {
        _teamLogoPath = path;
        teamLogoPreviewImage.Sprite = TeamLogos.Of(path);
    }

    public void OpenSelectLogoPopup()
    {
        if (PopupManager.Instance?.ShowPopup("SelectLogoPopup") is SelectLogoPopup picker)
            picker.onLogoSelected = HandleLogoSelected;
    }

    public void HandleLogoSelected(string path) => LoadLogoFromResources(path);

    public async Task Create()
    {
        string name = teamNameField.Text.Trim();
        if (creating || TeamComponent.Instance is not { } teams || FirebaseSDKHelper.UserProfile is not { } profile)
            return;
        if (name.Length < ShortestName)
        {
            AlertPopup.Open(Phrases.Format("team/name_short", ShortestName));
            return;
        }
        creating = true;
        var team = new TeamData
        {
            settings = new()
            {
                name = name,
                logo = _teamLogoPath,
                description = teamDescriptionField.Text,
                location = profile.location,
                createdTimestamp = TimeExtension.UTCNowUnixTimeSecond,
                requiredLevel = int.TryParse(requiredLevelSelector.GetCurrentValue(), out int level) ? level : 0,
                joinType = teamTypeSelector.GetCurrentValue() == AnyoneValue ? TeamSettingData.AnyOne : TeamSettingData.Requested,
            },
        };
        loading.Began();
        try
        {
            // One name, one team, so that a friend told the name finds the team meant.
            if (await teams.IsTeamNameTaken(name))
            {
                Log.Info($"The team name \"{name}\" is taken; nothing was created.");
                loading.End();
                AlertPopup.Open(Phrases.Get("team/name_taken"));
                return;
            }
            // The team's id is taken before the request leaves this frame, so a game killed while it is under way still owes the coins.
            var request = teams.CreateTeam(team);
            if (!string.IsNullOrEmpty(team.id))
                SavedValue.SetString(OwedRewardKey, team.id);
            if (!await request)
            {
                SavedValue.Delete(OwedRewardKey);
                loading.End();
                Object.SetActive(false);
                return;
            }
            // The team is made, so it is paid for even when it cannot be read back in time.
            ClaimCoinReward(team.id);
            bool arrived = await TeamJoin.WaitForTeam();
            loading.End();
            TeamJoin.ReloadTeamTab();
            Object.SetActive(false);
            if (!arrived)
                AlertPopup.Open(Phrases.Get("team/failed"));
        }
        catch (Exception e) when (e is Services.ServiceException or InvalidOperationException)
        {
            FirebaseSDKHelper.LogException(e);
            loading.End();
            AlertPopup.Open(Phrases.Get(e.Message == Services.Backend.ServerRefusals.NameTaken ? "team/name_taken" : "team/failed"));
        }
        finally
        {
            creating = false;
        }
    }

    /// <summary>Pays the coins still owed for the team, which float up from the create button's coin.</summary>
    public void ClaimCoinReward(string teamId)
    {
        if (!TakeOwedReward(teamId))
            return;
        if (PopupManager.Instance?.GetDynamicPopupContainer().Object is { } container)
        {
            var ghost = GameController.GetCollectionUIGhostEffect(container, coinRT.Position, 0, 0, 0, 0);
            ghost.Init(ItemID.coin, Reward);
            ghost.Play();
            return;
        }
        CoinBox.EarnCoin(Reward);
        CoinBox.StartSync(true);
        CoinBox.CoinReached();
    }

    /// <summary>
    /// Pays the coins of a team made in a game that ended before they were paid, once the player is known to be in it;
    /// a player in another team never made it.
    /// </summary>
    public static void SettleOwedReward(FirebaseUserProfile profile)
    {
        if (!profile.IsJoinedTeam() || SavedValue.GetString(OwedRewardKey, "") is not [_, ..] owed)
            return;
        if (!profile.teams.Contains(owed))
        {
            SavedValue.Delete(OwedRewardKey);
            return;
        }
        TakeOwedReward(owed);
        CoinBox.EarnCoin(Reward);
        CoinBox.StartSync(true);
        CoinBox.CoinReached();
    }

    private static bool TakeOwedReward(string teamId)
    {
        if (string.IsNullOrEmpty(teamId) || SavedValue.GetString(OwedRewardKey, "") != teamId)
            return false;
        SavedValue.Delete(OwedRewardKey);
        return true;
    }
}
