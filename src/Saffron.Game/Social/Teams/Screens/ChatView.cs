using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Social.Leaderboards;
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
    [NotCopied] private TeamData? shown;

    public ChatView() => viewName = TeamChildViewName.Chat;

    public ChatListInitialize List => _chatList;

    public static SceneObject Build() => Templates.Build<ChatView>(view => view.Layout());

    private SceneObject Layout()
    {
        var info = IconButton(Icons.Info, null, Accent.Blue, size: 112).Named("TeamInfo").With(_teamInfoButton = new TeamInfoButton { _hideOnClick = false });
        info.Require<Button>().Clicked.Add(_teamInfoButton.OnClicked);
        return Overlay("ChatView",
            Column(
                    Row(TeamLogos.Framed(out _teamLogoImage, 130),
                        PlayerName("", TextSize.Large).As(out _teamNameText).Grow(),
                        info).Gap(20),
                    ChatListInitialize.Build().As(out _chatList).Grow(),
                    ChatMessageButton.Build().As(out _messageButton),
                    ChatRequestButton.Build().As(out _requestButton))
                .Gap(20).Fill(),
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
            shown.UnsubscribeChat(HandleChatAdded, HandleChatRemoved, HandleChatValueChanged);
        }
        shown = team;
        if (team is null)
        {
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

    public void InitRequestButton()
    {
        if (FirebaseSDKHelper.UserProfile is { } profile && shown?.TryGetHelpRequest(profile.id, out var request) == true)
            _requestButton.SetExpireTime(request.GetExpireTime());
        else
            _requestButton.SetEnable();
    }

    public void HandleChatAdded(string chatId)
    {
        Log.Info("ChatAdded: " + chatId);
        _chatList.Insert();
    }

    public void HandleChatRemoved(string chatId)
    {
        Log.Info("ChatRemoved: " + chatId);
        _chatList.Remove();
    }

    public void HandleChatValueChanged(string chatId)
    {
        foreach (var row in _chatList.GetCurrentObjects())
        {
            if (row.GetChatId() != chatId)
                continue;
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
        if (TeamComponent.Instance is { } teams && FirebaseSDKHelper.UserProfile is { CurrentTeam: not null } profile)
            teams.AddMessageChat(profile.id, value).IgnoreOutage();
    }
}

/// <summary>The recycling list of the chat: cells lent to the list, each holding a row chosen by the item's kind.</summary>
public sealed class ChatListInitialize : Component, IRowSource
{
    private RecyclingList _scrollRect = null!;
    private SceneObject empty = null!;
    [NotCopied] private SceneObject? _chatItemTemplate;
    [NotCopied] private Stack<SceneObject>? _chatItemPool;
    [NotCopied] private ChatObjectGenerator? _chatObjectGenerator;
    [NotCopied] private bool following = true;

    private Stack<SceneObject> Pool => _chatItemPool ??= new();

    private ChatObjectGenerator Generator => _chatObjectGenerator ??= new();

    public RecyclingList Scroll => _scrollRect;

    public static SceneObject Build() => Templates.Build<ChatListInitialize>(list => list.Layout());

    private SceneObject Layout()
    {
        return Box(0, 0,
                LongList().Fill().As(out _scrollRect),
                EmptyList(Icons.Chat, Phrases.Get("team/empty_chat")).As(out empty))
            .Named("ChatList").Stretch().Grow();
    }

    protected override void OnEnable() => ChatMessageObject.OnContentSizeChanged.Add(HandleScrollRectContentSizeChanged);

    protected override void OnDisable() => ChatMessageObject.OnContentSizeChanged.Remove(HandleScrollRectContentSizeChanged);

    public void HandleScrollRectContentSizeChanged() => _scrollRect.RefreshRows();

    private static int ShownCount => FirebaseSDKHelper.UserProfile?.CurrentTeam?.GetChatIds().Count ?? 0;

    public void SetListView(int count)
    {
        _scrollRect.Source = this;
        _scrollRect.Refill(count);
        empty.SetActive(count == 0);
        following = true;
        if (count > 0)
            _scrollRect.ScrollToRow(count, 0.05f);
    }

    // The count comes from the team's list, so an item that was never shown cannot take another's place. A player reading
    // the newest items goes on seeing the newest; one who has gone back to older ones stays there.
    public void Insert()
    {
        _scrollRect.Count = ShownCount;
        empty.SetActive(_scrollRect.Count == 0);
        if (following && _scrollRect.Count > 0)
            _scrollRect.ScrollToRow(_scrollRect.Count, 0.2f);
    }

    protected override void OnLateUpdate()
    {
        if (_scrollRect.IsDragging)
            following = false;
        else if (_scrollRect.Offset >= _scrollRect.MaxOffset - 1)
            following = true;
    }

    public void Remove()
    {
        _scrollRect.Count = ShownCount;
        empty.SetActive(_scrollRect.Count == 0);
    }

    public IEnumerable<ChatBaseObject> GetCurrentObjects() =>
        _scrollRect.Rows.Select(cell => cell.GetInChildren<ChatBaseObject>()).OfType<ChatBaseObject>();

    public SceneObject GetChatItemObject() =>
        (Pool.TryPop(out var cell) ? cell : (_chatItemTemplate ??= ChatItem.Build()).CopyInert()).SetActive(true);

    public SceneObject GetObject(int index)
    {
        var cell = GetChatItemObject();
        cell.Get<ChatItem>()?.SetChatObjectGenerator(Generator);
        return cell;
    }

    public void ReturnObject(SceneObject row)
    {
        row.Get<ChatItem>()?.ScrollCellReturn();
        Pool.Push(row.SetActive(false));
    }

    public void ProvideData(SceneObject row, int index)
    {
        if (row.IsActive)
            row.Get<ChatItem>()?.ScrollCellIndex(index);
    }
}

/// <summary>One cell of the chat list, holding the row of the item at its index.</summary>
public sealed class ChatItem : Component
{
    private const float EmptyHeight = 100;

    [NotCopied] private SceneObject? _chatObj;
    [NotCopied] private ChatObjectGenerator? _chatObjectGenerator;

    public static SceneObject Build() =>
        Templates.Build<ChatItem>(_ => Column().Named("ChatItem").Gap(0).Stretch().With(new LayoutHint { MinHeight = EmptyHeight }));

    public void SetChatObjectGenerator(ChatObjectGenerator generator) => _chatObjectGenerator = generator;

    public void ScrollCellReturn() => Park();

    private void Park()
    {
        if (_chatObj is { } held && held.Exists() && !held.IsDead)
            _chatObjectGenerator?.PushInPool(held);
        _chatObj = null;
    }

    public void ScrollCellIndex(int index)
    {
        Park();
        var hint = Require<LayoutHint>();
        hint.MinHeight = EmptyHeight;
        var team = FirebaseSDKHelper.UserProfile?.CurrentTeam;
        if (team is null || !team.GetChatIdByIndex(index, out var chatId))
        {
            hint.MinHeight = 0;
            FirebaseSDKHelper.LogException(new InvalidDataException(
                $"Not found chatId with index ({index}) on ChatItem.ScrollCellIndex. TeamId {team?.id}"));
            return;
        }
        if (!team.GetChatDataByChatId(chatId, out var item))
        {
            hint.MinHeight = 0;
            FirebaseSDKHelper.LogException(new InvalidDataException(
                "Not found chatData with chatId (" + chatId + ") on ChatItem.ScrollCellIndex. TeamId " + team.id));
            return;
        }
        string name = GetChatObjectName(item);
        if (name.Length == 0 || _chatObjectGenerator?.GetChatObject(name) is not { } row)
            return;
        try
        {
            row.SetParent(Object, keepWorldPlacement: false);
            row.SetActive(true);
            _chatObj = row;
            row.Require<ChatBaseObject>().InitWithChatId(chatId);
        }
        catch (FormatException e)
        {
            hint.MinHeight = 0;
            Park();
            FirebaseSDKHelper.LogException(e);
        }
    }

    /// <summary>The row that shows an item: by its kind, and for messages and requests by whether the player wrote it.</summary>
    public static string GetChatObjectName(ChatData chatData)
    {
        string me = FirebaseSDKHelper.UserProfile?.id ?? "";
        string mine = chatData.author == me && me.Length > 0 ? "-Me" : "";
        return (ChatContentType)chatData.contentType switch
        {
            ChatContentType.Message => "Chat" + "-Message" + mine,
            ChatContentType.RequestHelp => "Chat" + "-HelpRequest" + mine,
            ChatContentType.RequestJoinTeam => "Chat" + "-JoinTeamRequest",
            ChatContentType.NotifyJoinedTeam => "Noti" + "-Mint",
            ChatContentType.NotifyLeftTeam => "Noti" + "-Purple",
            _ => "",
        };
    }
}

/// <summary>Makes the chat's rows by name and keeps those out of use for the next cell that needs one.</summary>
public sealed class ChatObjectGenerator
{
    private readonly Dictionary<string, SceneObject> _templates = new()
    {
        ["Chat-Message"] = ChatMessageObject.Build(mine: false),
        ["Chat-Message-Me"] = ChatMessageObject.Build(mine: true),
        ["Chat-HelpRequest"] = ChatHelpRequestObject.Build(mine: false),
        ["Chat-HelpRequest-Me"] = ChatHelpRequestObject.Build(mine: true),
        ["Chat-JoinTeamRequest"] = ChatJoinTeamRequestObject.Build(),
        ["Noti-Mint"] = ChatNotiObject.Build(joined: true),
        ["Noti-Purple"] = ChatNotiObject.Build(joined: false),
    };

    private readonly List<SceneObject> _pool = [];

    public int Parked => _pool.Count;

    public void PushInPool(SceneObject rowObject)
    {
        rowObject.SetActive(false);
        if (!_pool.Contains(rowObject))
            _pool.Add(rowObject);
    }

    public SceneObject? GetChatObject(string name)
    {
        int found = _pool.FindIndex(row => row.Name == name && !row.IsDead);
        if (found < 0)
            return CreateChatObject(name);
        var row = _pool[found];
        _pool.RemoveAt(found);
        return row;
    }

    public SceneObject? CreateChatObject(string name)
    {
        if (_templates.TryGetValue(name, out var template))
            return template.CopyInert();
        Log.Error($"The chat has no row named {name}.");
        return null;
    }
}

/// <summary>The box the player writes in, and its send button. Enter sends too; Escape leaves it without sending.</summary>
public sealed class ChatMessageButton : Component
{
    public const int LongestMessage = 200;

    private TextField field = null!;

    public readonly Signal<string> onMessageEnter = new();

    public static SceneObject Build() => Templates.Build<ChatMessageButton>(button => button.Layout());

    private SceneObject Layout() =>
        Row(TextEntry(Phrase("team/chat_hint"), LongestMessage, "ChatEntry").As(out field),
                IconButton(Icons.Send, OnClicked, Accent.Green, size: 112).Named("Send"))
            .Named("ChatMessageButton").Gap(16).Stretch();

    protected override void OnEnable() => field.Submitted.Add(Send);

    protected override void OnDisable() => field.Submitted.Remove(Send);

    public void OnClicked() => Send(field.Text);

    private void Send(string text)
    {
        onMessageEnter.Invoke(text);
        field.Text = "";
    }
}

/// <summary>Asks the team for help; covered by a countdown while the player's own request is open.</summary>
public sealed class ChatRequestButton : Component
{
    private SceneObject _disableBtn = null!;
    private BS_LimitedTimerText _timerText = null!;

    public bool IsCovered => _disableBtn.IsActive;

    public static SceneObject Build() => Templates.Build<ChatRequestButton>(button => button.Layout());

    private SceneObject Layout()
    {
        // The cover takes the button's whole face, so that none of its caption shows around the countdown.
        var ask = SecondaryButton(Phrase("team/ask_help"), OnClicked).Named("AskHelp");
        var face = ask.Rect.Size;
        return Box(0, face.Y,
                ask,
                Box(face.X, face.Y, Countdown(width: 420).As(out _timerText)).Named("Cover").On(Slabs.Shade).With(new TouchArea()).As(out _disableBtn))
            .Named("ChatRequestButton").Stretch();
    }

    public void OnClicked()
    {
        if (TeamComponent.Instance is { } teams && FirebaseSDKHelper.UserProfile is { CurrentTeam: not null } profile)
            teams.AddRequestHelpChat(profile.id, ItemID.firework).IgnoreOutage();
    }

    public void SetExpireTime(long expireTime)
    {
        _disableBtn.SetActive(true);
        _timerText.onExpire = OnExpired;
        _timerText.Setup(expireTime);
        _timerText.Active();
    }

    public void SetEnable() => _disableBtn.SetActive(false);

    public void OnExpired() => _disableBtn.SetActive(false);
}
