/*
 * Shows the current team's chat in a recycling list with two levels of reuse. ChatListInitialize
 * lends plain cells to the list and takes them back into a stack. Each ChatItem cell looks up the
 * chat item at its index and borrows a row of the matching kind from the ChatObjectGenerator that
 * the cells share. Rows return to the generator when a cell is refilled or handed back, so a cell
 * can show a different kind each time. SetListView must run first, as it makes this component the
 * list's source.
 */
using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>The recycling list of the chat: cells lent to the list, each holding a row chosen by the item's kind.</summary>
public sealed class ChatListInitialize : Component, IRowSource
{
    private RecyclingList _scrollRect = null!;
    private SceneObject empty = null!;
    [NotCopied] private SceneObject? _chatItemTemplate;
    [NotCopied] private Stack<SceneObject>? _chatItemPool;
    [NotCopied] private ChatObjectGenerator? _chatObjectGenerator;
    /// <summary>
    /// True while the view should stick to the newest item; dragging clears it and reaching the end
    /// sets it again.
    /// </summary>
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

    /// <summary>
    /// A message whose content changes size makes the list refresh its rows.
    /// </summary>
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
        // With a MaxOffset of 500, an offset of 499 or more resumes following, while 498 leaves
        // the flag as it was.
        if (_scrollRect.IsDragging)
            following = false;
        else if (_scrollRect.Offset >= _scrollRect.MaxOffset - 1)
            following = true;
    }

    /// <summary>
    /// Unlike Insert, this does not scroll, even when the player is following the newest items.
    /// </summary>
    public void Remove()
    {
        _scrollRect.Count = ShownCount;
        empty.SetActive(_scrollRect.Count == 0);
    }

    /// <summary>
    /// Cells that hold no row yield null, which OfType drops.
    /// </summary>
    public IEnumerable<ChatBaseObject> GetCurrentObjects() =>
        _scrollRect.Rows.Select(cell => cell.GetInChildren<ChatBaseObject>()).OfType<ChatBaseObject>();

    /// <summary>
    /// Takes a returned cell if there is one; otherwise copies a template that is built on first
    /// need.
    /// </summary>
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
        // The row goes back to the generator before the cell is stored, so another cell can use it
        // meanwhile.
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
        // A destroyed row is not pooled, but the reference is dropped either way.
        if (_chatObj is { } held && held.Exists() && !held.IsDead)
            _chatObjectGenerator?.PushInPool(held);
        _chatObj = null;
    }

    public void ScrollCellIndex(int index)
    {
        // Comes first because a cell may be refilled without being returned; its old row is then
        // free to be picked again below.
        Park();
        var hint = Require<LayoutHint>();
        hint.MinHeight = EmptyHeight;
        var team = FirebaseSDKHelper.UserProfile?.CurrentTeam;
        if (team is null || !team.GetChatIdByIndex(index, out var chatId))
        {
            // Collapses the cell so that a missing item leaves no gap. The exception is only
            // logged, not thrown, and the list goes on.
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
        // An item of unknown kind leaves the cell without a row, at EmptyHeight.
        if (name.Length == 0 || _chatObjectGenerator?.GetChatObject(name) is not { } row)
            return;
        try
        {
            row.SetParent(Object, keepWorldPlacement: false);
            row.SetActive(true);
            // Set before InitWithChatId, so that if that call throws a FormatException, Park in
            // the handler finds the row and returns it to the pool.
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
        // The length check matters without a profile: the id is then empty and would match an item
        // with an empty author.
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
    /// <summary>
    /// The keys must match the names that GetChatObjectName returns, so a new kind of row needs an
    /// entry in both places.
    /// </summary>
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
        // A row listed twice could be handed to two cells at once.
        if (!_pool.Contains(rowObject))
            _pool.Add(rowObject);
    }

    public SceneObject? GetChatObject(string name)
    {
        // Reuse goes by the row's own Name, so a built row must carry the same name as its
        // template's key.
        int found = _pool.FindIndex(row => row.Name == name && !row.IsDead);
        if (found < 0)
            return CreateChatObject(name);
        var row = _pool[found];
        _pool.RemoveAt(found);
        return row;
    }

    /// <summary>
    /// An unknown name is logged and gives null, which ScrollCellIndex treats as no row.
    /// </summary>
    public SceneObject? CreateChatObject(string name)
    {
        if (_templates.TryGetValue(name, out var template))
            return template.CopyInert();
        Log.Error($"The chat has no row named {name}.");
        return null;
    }
}
