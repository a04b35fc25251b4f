/*
 * Keeps the chat screen in step with the team the profile currently holds. OnEnable, OnUpdate and
 * OnDisable all switch teams through Bind, which moves the three chat handlers from the old team
 * to the new one and then has Initialize fill the header, list and request button. From then on
 * the team's events drive the view: additions and removals go to the list, a changed value goes to
 * the rows showing that chat id, and each event also works out the request button again. A typed
 * message is only handed to TeamComponent; this class adds no row for it itself.
 */
using Saffron.Services;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>
/// The team's chat: its logo and name with the way to its page, the items newest at the bottom, a box to write in, and the
/// request for help. It follows whichever team object the profile holds, so a team that is read again keeps talking.
/// </summary>
public sealed class ChatView : TeamChildView
{
    private ChatListInitialize _chatList = null!;
    private Image _teamLogoImage = null!;
    private Label _teamNameText = null!;
    private TeamInfoButton _teamInfoButton = null!;
    private LoadingObject _loadingObject = null!;
    private ChatRequestButton _requestButton = null!;
    private ChatMessageButton _messageButton = null!;
    [NotCopied] private string _teamId = "";
    /// <summary>
    /// The team whose chat events are subscribed, or null while the view is disabled or the player
    /// has no team.
    /// </summary>
    [NotCopied] private TeamData? shown;

    private const float HeaderHeight = 88;

    public ChatView() => viewName = TeamChildViewName.Chat;

    public ChatListInitialize List => _chatList;

    public static SceneObject Build() => Templates.Build<ChatView>(view => view.Layout());

    private SceneObject Layout()
    {
        // The team's line above and the boxes below are kept low: the messages have the height between them.
        var info = IconButton(Icons.Info, null, Accent.Blue, size: HeaderHeight).Named("TeamInfo").With(_teamInfoButton = new TeamInfoButton { _hideOnClick = false });
        info.Require<Button>().Clicked.Add(_teamInfoButton.OnClicked);
        return Overlay("ChatView",
            Column(
                    Row(TeamLogos.Framed(out _teamLogoImage, HeaderHeight),
                        PlayerName("", TextSize.Large).As(out _teamNameText).Grow(),
                        info).Gap(20),
                    ChatListInitialize.Build().As(out _chatList).Grow(),
                    ChatMessageButton.Build().As(out _messageButton),
                    ChatRequestButton.Build().As(out _requestButton))
                .Gap(12).Fill(),
            Spinner().As(out _loadingObject));
    }

    protected override void OnEnable()
    {
        _messageButton.onMessageEnter.Add(HandleMessageEnter);
        Bind(FirebaseSDKHelper.UserProfile?.CurrentTeam);
    }

    protected override void OnDisable()
    {
        _messageButton.onMessageEnter.Remove(HandleMessageEnter);
        // Leaves shown null, so the next OnEnable binds even the same team afresh and counts its
        // chat items again.
        Bind(null);
        StopAllRoutines();
    }

    protected override void OnUpdate()
    {
        // Joining, creating or a fresh read gives the profile a new team object: follow it.
        if (FirebaseSDKHelper.UserProfile?.CurrentTeam != shown)
            Bind(FirebaseSDKHelper.UserProfile?.CurrentTeam);
    }

    private void Bind(TeamData? team)
    {
        if (shown is not null)
        {
            // Has to run before shown is replaced, or the old team would keep calling this view's
            // handlers.
            shown.UnsubscribeChat(HandleChatAdded, HandleChatRemoved, HandleChatValueChanged);
        }
        // Set before Initialize runs, because InitChatList and InitRequestButton read shown and
        // not the team passed in.
        shown = team;
        if (team is null)
        {
            // With no team the spinner stays up until a later Bind finds one, as only Initialize
            // ends it.
            _loadingObject.Began();
            return;
        }
        team.SubscribeChat(HandleChatAdded, HandleChatRemoved, HandleChatValueChanged);
        Initialize(team);
    }

    public void Initialize(TeamData team)
    {
        _loadingObject.Began();
        ApplyLogoImage(team.settings.logo);
        _teamNameText.Text = team.settings.name;
        _teamInfoButton.SetTeamId(team.id);
        _teamId = team.id;
        InitChatList();
        InitRequestButton();
        _loadingObject.End();
    }

    public void ApplyLogoImage(string path) => _teamLogoImage.Sprite = TeamLogos.Of(path);

    public void InitChatList() => _chatList.SetListView(shown?.GetChatIds().Count ?? 0);

    /// <summary>
    /// The first match wins: the player's own help request in this chat gives its expiry time, then
    /// a wait kept for the profile, and with neither the button is enabled.
    /// </summary>
    public void InitRequestButton()
    {
        if (FirebaseSDKHelper.UserProfile is not { } profile)
            _requestButton.SetEnable();
        else if (shown?.TryGetHelpRequest(profile.id, out var request) == true)
            _requestButton.SetExpireTime(request.GetExpireTime());
        else if (ChatRequestButton.KeptWait(profile.id) is { } until)
            _requestButton.SetExpireTime(until);
        else
            _requestButton.SetEnable();
    }

    public void HandleChatAdded(string chatId)
    {
        Log.Info("ChatAdded: " + chatId);
        _chatList.Insert();
        InitRequestButton();
    }

    public void HandleChatRemoved(string chatId)
    {
        Log.Info("ChatRemoved: " + chatId);
        _chatList.Remove();
        InitRequestButton();
    }

    public void HandleChatValueChanged(string chatId)
    {
        InitRequestButton();
        foreach (var row in _chatList.GetCurrentObjects())
        {
            if (row.GetChatId() != chatId)
                continue;
            // A joined notice throws FormatException when its body lacks the "&" between two
            // names: "Ann&Bob" splits into two, "Ann" into one. Catching it per row lets the loop
            // go on.
            try
            {
                row.InitWithChatId(chatId);
            }
            catch (FormatException e)
            {
                Log.Warning(e.Message);
            }
        }
    }

    public void HandleMessageEnter(string value)
    {
        // Without a team component, or a profile that is in a team, the text is dropped.
        if (TeamComponent.Instance is { } teams && FirebaseSDKHelper.UserProfile is { CurrentTeam: not null } profile)
            teams.AddMessageChat(profile.id, value).IgnoreOutage();
    }
}
