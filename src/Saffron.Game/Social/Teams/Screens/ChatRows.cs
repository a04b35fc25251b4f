using Saffron.Engine.Storage;
using Saffron.Game.Level;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>A row of the team chat, filled from an item of the current team's chat table.</summary>
public abstract class ChatBaseObject : Component
{
    /// <summary>The longest message a row shows; the rest is cut.</summary>
    public const int LongestShownText = 500;

    public ChatContentType type;
    [NotCopied] public string chatId = "";

    public string GetChatId() => chatId;

    public abstract void InitWithChatId(string id);

    protected static FirebaseUserProfile? Profile => FirebaseSDKHelper.UserProfile;

    protected static bool TryGetItem<T>(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? item) where T : ChatData
    {
        item = Profile?.CurrentTeam is { } team && team.GetChatDataByChatId(id, out var found) ? found as T : null;
        return item is not null;
    }

    /// <summary>How long ago, as "2d 3h ago", "3h 25m ago" or "0m ago".</summary>
    public static string ConvertDateToString(long timestamp)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, TimeExtension.UTCNowUnixTimeSecond - timestamp));
        return span.Days > 0 ? Phrases.Format("team/ago_days", span.Days, span.Hours)
            : span.Hours > 0 ? Phrases.Format("team/ago_hours", span.Hours, span.Minutes)
            : Phrases.Format("team/ago_minutes", span.Minutes);
    }

    /// <summary>A player's name inside a text of the game's own: bold, and never read as markup.</summary>
    public static string Styled(string? name) => "<b>" + Markup.Escape(Shortened(string.IsNullOrWhiteSpace(name) ? Phrases.Get("team/someone") : name, 40)) + "</b>";

    /// <summary>The text cut to at most <paramref name="longest"/> chars, never inside a character or an emoji.</summary>
    public static string Shortened(string text, int longest)
    {
        if (text.Length <= longest)
            return text;
        int cut = System.Globalization.StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= longest);
        return text[..cut] + "…";
    }

    /// <summary>Asks for the author's name and shows it when it comes, unless the row has been given another item meanwhile.</summary>
    protected void WithAuthorName(string userId, Action<string> show)
    {
        string boundTo = chatId;
        if (string.IsNullOrWhiteSpace(userId))
            return;
        FirebaseSDKHelper.GetUserName(userId, name =>
        {
            if (name is not null && chatId == boundTo && !IsDead)
                show(name);
        });
    }
}

/// <summary>A message, the player's own on the right.</summary>
public sealed class ChatMessageObject : ChatBaseObject
{
    private Label _authorNameText = null!, _messageText = null!, _createDateText = null!;
    [NotCopied] private long _createdTimestamp;
    [NotCopied] private bool _initialized;

    public static Signal OnContentSizeChanged { get; } = new();

    public static SceneObject Build(bool mine) => Templates.Build<ChatMessageObject>(row => row.Layout(mine));

    private SceneObject Layout(bool mine)
    {
        type = ChatContentType.Message;
        // The author and the time share the bubble's first line, so that a chat of one-line messages shows five of them at once.
        var bubble = Column(
                Row(PlayerName("", TextSize.Tiny).Inked(mine ? Palette.Success : Palette.FaintInk).As(out _authorNameText).Grow(),
                    Caption("", TextSize.Tiny).Right().Inked(Palette.FaintInk).As(out _createDateText)).Gap(16).Stretch(),
                // A word longer than the bubble is split at full size: shrinking to keep it whole would leave the bubble, which is as
                // tall as the words at full size, blank above and below them.
                Body("", TextSize.Small).Left().Set<Label>(label =>
                {
                    label.Literal = true;
                    label.Style = label.Style with { MinSize = label.Style.Size };
                }).As(out _messageText))
            .Gap(2).Pad(32, 12, 32, 20).Width(720).On(Slabs.Matte(mine ? Accent.Mint : Accent.Cream));
        return Row(mine ? [Spacer(), bubble] : [bubble, Spacer()]).Named(mine ? "Chat-Message-Me" : "Chat-Message").Stretch();
    }

    public override void InitWithChatId(string id)
    {
        chatId = id;
        if (TryGetItem<ChatMessageData>(id, out var message))
        {
            _authorNameText.Text = "";
            WithAuthorName(message.author, name => _authorNameText.Text = name);
            _messageText.Text = Shortened(message.body, LongestShownText);
            _createdTimestamp = message.createdTimestamp;
            _createDateText.Text = ConvertDateToString(_createdTimestamp);
        }
        else
        {
            Log.Error("Please make sure it is ChatMessageData.");
        }
        _initialized = true;
    }

    protected override void OnDisable() => _initialized = false;

    protected override void OnUpdate()
    {
        if (_initialized && Time.FrameCount % 60 == 0)
            _createDateText.Text = ConvertDateToString(_createdTimestamp);
    }
}

/// <summary>A member asks for help: how far it has got, and help, helped or, for its author, claim.</summary>
public sealed class ChatHelpRequestObject : ChatBaseObject
{
    public const int RefreshFrames = 5;

    private Label _headerText = null!;
    private ProgressBar _progress = null!;
    private Label _progressText = null!;
    private SceneObject _helpBtn = null!, _helpedBtn = null!, _claimBtn = null!;
    [NotCopied] private int _helperCount, _frameCount;
    [NotCopied] private bool _isAuthor, _isContainHelper, _initialized;

    /// <summary>
    /// The help requests claimed on this device, saved in the frame that pays, so one the back-end has not yet taken out of the
    /// chat when the game dies, or could not for an outage, never pays again. The newest are kept.
    /// </summary>
    public sealed class ClaimedRequests
    {
        public const string Key = "claimed_help_requests";
        public const int Kept = 100;

        public List<string> ids = [];

        public static bool Contains(string chatId) => SavedRecord.Load<ClaimedRequests>(Key, record => record.ids is not null).ids.Contains(chatId);

        /// <summary>Books a claim; false if it was booked already.</summary>
        public static bool Add(string chatId)
        {
            var record = SavedRecord.Load<ClaimedRequests>(Key, record => record.ids is not null);
            if (record.ids.Contains(chatId))
                return false;
            record.ids = [.. record.ids.Append(chatId).TakeLast(Kept)];
            SavedRecord.Save(Key, record);
            return true;
        }
    }

    public int HelperCount => _helperCount;

    public static SceneObject Build(bool mine) => Templates.Build<ChatHelpRequestObject>(row => row.Layout(mine));

    private SceneObject Layout(bool mine)
    {
        type = ChatContentType.RequestHelp;
        return ListRow(mine ? Accent.Mint : Accent.Cream,
                Picture(ItemID.firework.Icon(), 110),
                Column(Body("", TextSize.Small).Left().As(out _headerText), Bar(Accent.Green, 0, "0/5", 56).As(out _progress).As("BarText", out _progressText)).Gap(8).Grow(),
                Box(230, 120,
                    PrimaryButton(Phrase("team/help"), OnHelpClicked).Small().As(out _helpBtn),
                    TextButton(Accent.Grey, Phrase("team/helped"), OnHelpedClicked).Small().As(out _helpedBtn).Hidden(),
                    TextButton(Accent.Gold, Phrase("team/claim"), OnClaimClicked).Small().Pulsing().As(out _claimBtn).Hidden()))
            .Height(200).Named(mine ? "Chat-HelpRequest-Me" : "Chat-HelpRequest");
    }

    public override void InitWithChatId(string id)
    {
        if (chatId != id && TeamComponent.Instance is { } teams)
        {
            if (!string.IsNullOrWhiteSpace(chatId))
                teams.UnSubscriptChatDataChanged(chatId, HandleChatChanged);
            teams.SubscriptChatDataChanged(id, HandleChatChanged);
        }
        chatId = id;
        _headerText.Text = "";
        if (TryGetItem<ChatRequestHelpData>(id, out var request))
            WithAuthorName(request.author, InitHeaderText);
        Refresh();
        _initialized = true;
    }

    protected override void OnDisable()
    {
        _initialized = false;
        if (!string.IsNullOrWhiteSpace(chatId))
            TeamComponent.Instance?.UnSubscriptChatDataChanged(chatId, HandleChatChanged);
        chatId = "";
    }

    protected override void OnUpdate()
    {
        if (_frameCount % RefreshFrames == 0)
        {
            _frameCount = 0;
            Refresh();
        }
        _frameCount++;
    }

    public void Refresh()
    {
        if (!Object.IsActiveInScene || !TryGetItem<ChatRequestHelpData>(chatId, out var request) || Profile is not { } profile)
            return;
        _helperCount = request.helpers.Count;
        SetProgressValue(_helperCount);
        _isAuthor = request.author == profile.id;
        _isContainHelper = IsContainHelper(profile.id, request);
        bool enough = _helperCount >= ChatRequestHelpData.Needed;
        if (_isAuthor)
        {
            // The author does not help their own request: they wait for it, then claim it.
            _helpBtn.SetActive(false);
            _helpedBtn.SetActive(false);
            _claimBtn.SetActive(enough && !ClaimedRequests.Contains(chatId));
        }
        else
        {
            _claimBtn.SetActive(false);
            UpdateHelpButton(enough || _isContainHelper);
        }
    }

    private void InitHeaderText(string name) =>
        _headerText.Text = Phrases.Format("leaderboard/#_is_asking_for_#", Styled(name), GetHelpTargetName(0));

    public static string GetHelpTargetName(int itemId) => Phrases.Get("leaderboard/team_chat_" + "rewards");

    public void SetProgressValue(int count)
    {
        int shown = Math.Min(count, ChatRequestHelpData.Needed);
        _progress.SetValue(Math.Clamp(shown / (float)ChatRequestHelpData.Needed, 0, 1));
        _progressText.Text = $"{shown}/{ChatRequestHelpData.Needed}";
    }

    public static bool IsContainHelper(string userId, ChatRequestHelpData chatData) => chatData.helpers.ContainsKey(userId);

    public void UpdateHelpButton(bool containMe)
    {
        _helpBtn.SetActive(!containMe);
        _helpedBtn.SetActive(containMe);
    }

    public void OnHelpClicked()
    {
        if (_isContainHelper || Profile is not { } profile || TeamComponent.Instance is not { } teams)
        {
            OnHelpedClicked();
            return;
        }
        _isContainHelper = true;
        UpdateHelpButton(true);
        teams.UpdateHelper(chatId, profile.id).IgnoreOutage();
    }

    public void OnHelpedClicked() => AlertPopup.Open(Phrases.Get("leaderboard/your_already_helped_this_request"));

    public void HandleChatChanged(Snapshot change)
    {
        if (!_initialized || !change.HasChildren || !change.Child("helpers").HasChildren
            || !TryGetItem<ChatRequestHelpData>(chatId, out var request))
            return;
        request.helpers = change.Child("helpers").Children.Select(helper => helper.Key).Distinct().ToDictionary(key => key, _ => true);
        _helperCount = request.helpers.Count;
    }

    public void OnClaimClicked() => DoClaim(Dice.Rules.Range(0, 100));

    /// <summary>Pays one booster for a complete request, once, and takes the request out of the chat.</summary>
    public void DoClaim(int draw)
    {
        if (!_isAuthor || _helperCount < ChatRequestHelpData.Needed || TeamComponent.Instance is not { } teams || !ClaimedRequests.Add(chatId))
            return;
        _claimBtn.SetActive(false);
        var reward = RewardOf(draw);
        if (PopupManager.Instance?.GetDynamicPopupContainer().Object is { } container)
        {
            var ghost = GameController.GetCollectionUIGhostEffect(container, Object.Position, 0, 0, 0, 0);
            ghost.Init(reward, 1);
            ghost.Play();
        }
        else
        {
            Player.Instance.AddAmount(reward, 1);
        }
        teams.RemoveChat(chatId);
    }

    /// <summary>Half the draws give a glove, 51 to 79 a cross bomb, and 50 and 80 to 99 a firework.</summary>
    public static ItemID RewardOf(int draw) => draw switch
    {
        < 50 => ItemID.glove,
        > 50 and < 80 => ItemID.crossbomb,
        _ => ItemID.firework,
    };
}

/// <summary>Someone asks to join: the leader accepts or refuses.</summary>
public sealed class ChatJoinTeamRequestObject : ChatBaseObject
{
    private Label _headerText = null!;
    [NotCopied] private string _userId = "", _teamId = "", _userName = "";

    public static SceneObject Build() => Templates.Build<ChatJoinTeamRequestObject>(row => row.Layout());

    private SceneObject Layout()
    {
        type = ChatContentType.RequestJoinTeam;
        return ListRow(Accent.Gold,
                Picture(Icons.Team, 100),
                Body("", TextSize.Small).Left().As(out _headerText).Grow(),
                Column(PrimaryButton(Phrase("team/approve"), () => ApplyJoinRequest(true)).Small(),
                    TextButton(Accent.Red, Phrase("team/deny"), () => ApplyJoinRequest(false)).Small()).Gap(8))
            .Height(280).Named("Chat-JoinTeamRequest");
    }

    public override void InitWithChatId(string id)
    {
        chatId = id;
        if (!TryGetItem<ChatRequestJoinTeamData>(id, out var request))
            return;
        ShowAsker(request.authorName);
        (_userId, _teamId) = (request.author, request.teamId);
        // The name is the asker's own record's, as the one that approving lets in.
        WithAuthorName(request.author, ShowAsker);
    }

    private void ShowAsker(string name)
    {
        _userName = name;
        _headerText.Text = Phrases.Format("leaderboard/#_want_to_join_the_team", Styled(name));
    }

    public void ApplyJoinRequest(bool accept)
    {
        if (TeamComponent.Instance is not { } teams || string.IsNullOrWhiteSpace(_userId))
            return;
        var (teamId, requestId, userId, userName) = (_teamId, chatId, _userId, _userName);
        if (accept)
            Approve().Forget();
        else
            teams.DenyJoinTeamRequest(teamId, requestId, userId);
        Object.SetActive(false);

        async Task Approve()
        {
            int code = await teams.ApprovalJoinTeamRequest(teamId, requestId, userId);
            if (code == TeamComponent.Joined && await Added(userId, teamId))
                teams.AddNotifyChat(teamId, ChatContentType.NotifyJoinedTeam, userName + "&" + (Profile?.name ?? ""));
            else if (TeamJoin.Refusal(code == TeamComponent.Joined ? TeamJoin.Full : code) is { } refusal)
                AlertPopup.Open(refusal);
        }

        // Approval answers 1 both for a member added and for a full team.
        static async Task<bool> Added(string userId, string teamId) =>
            (await FirebaseSDKHelper.GetDatabaseReferenceWithPath("teams").Child(teamId).Child("members").Child(userId).Get().OrNull())?.Exists == true;
    }
}

/// <summary>A notice that a player joined or left.</summary>
public sealed class ChatNotiObject : ChatBaseObject
{
    private Label _bodyText = null!;

    public static SceneObject Build(bool joined) => Templates.Build<ChatNotiObject>(row => row.Layout(joined));

    private SceneObject Layout(bool joined)
    {
        type = joined ? ChatContentType.NotifyJoinedTeam : ChatContentType.NotifyLeftTeam;
        return Row(Spacer(),
                Column(Body("", TextSize.Small).As(out _bodyText)).Pad(36, 14, 36, 24).Width(760).On(Slabs.Matte(joined ? Accent.Mint : Accent.Purple)),
                Spacer())
            .Named(joined ? "Noti-Mint" : "Noti-Purple").Stretch();
    }

    public override void InitWithChatId(string id)
    {
        chatId = id;
        if (!TryGetItem<ChatNotiData>(id, out var notice))
            return;
        if (notice.contentType == (int)ChatContentType.NotifyLeftTeam)
        {
            _bodyText.Text = Phrases.Format("leaderboard/#_left_the_team", Styled(notice.body));
        }
        else if (notice.contentType == (int)ChatContentType.NotifyJoinedTeam)
        {
            var names = notice.body.Split('&');
            if (names.Length < 2)
                throw new FormatException($"The notice {id} does not name who joined and who let them in.");
            _bodyText.Text = Phrases.Format("leaderboard/#_was_accepted_to_the_team_by_#", Styled(names[0]), Styled(names[1]));
        }
    }
}
