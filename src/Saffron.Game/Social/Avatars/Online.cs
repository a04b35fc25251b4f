using System.Globalization;
using Saffron.Engine.Assets;
using Saffron.Game.App.Developer;
using Saffron.Game.Level;

namespace Saffron.Game.Social.Avatars;

/// <summary>
/// The players shown beside the local one, and their pictures by user id: the local player's under "ME", each invented friend's under
/// its place in <see cref="fakeUsers"/>, and a social-network friend's fetched once asked for, one at a time, a failure tried again
/// after every other. It lives only in a scene that places it.
/// </summary>
public sealed class Online : SceneAssistant<Online>
{
    public const string Me = "ME";

    public FacebookMode mode = FacebookMode.NA;
    public List<User> players = [];
    public FakeUser me = new("", Art.Chef);
    public List<FakeUser> fakeUsers = [];
    public readonly Dictionary<string, Sprite> avatars = [];
    public readonly List<string> avatarOrders = [];
    public readonly Signal<string, Sprite> onAvatarDownloaded = new();

    /// <summary>An invented friend: a name and a drawn face.</summary>
    [Shared]
    public sealed record FakeUser(string name, Sprite avatar);

    /// <summary>The picture kept for the id; none yet queues it, and <paramref name="callback"/> hears when it comes.</summary>
    public Sprite? GetOrOrderAvatar(string userID, Action<string, Sprite> callback)
    {
        if (userID.Length == 0)
            return null;
        if (avatars.TryGetValue(userID, out var avatar))
            return avatar;
        OrderAvatar(userID);
        onAvatarDownloaded.Add(callback);
        return null;
    }

    public void OrderAvatar(string userID)
    {
        if (userID.Length > 0 && !avatars.ContainsKey(userID) && !avatarOrders.Contains(userID))
            avatarOrders.Add(userID);
    }

    /// <summary>One friend an entry of <see cref="fakeUsers"/>, its id its place, each with levels completed at believable scores.</summary>
    public List<FriendUser> GetFakeUsers()
    {
        var stars = LevelStars();
        return [.. fakeUsers.Select((fake, index) => FakeFriend(index, fake.name, stars))];
    }

    protected override void OnWake()
    {
        StartRoutine(Connect());
        StartRoutine(AvatarDownloader());
    }

    protected override void OnUpdate()
    {
        if (DebugPanel.isActive)
            DebugPanel.Log("FB Mode", "Online", mode);
    }

    private IEnumerator Connect()
    {
        mode = FacebookMode.Processing;
        ItemCounter.RefreshAll();
        yield return Wait.Until(() => LevelManager.Instance.Exists() && LevelManager.Instance.Count > 0);
        // The friends are the invented ones, after the local player.
        players = [CurrentUser.main, .. GetFakeUsers()];
        ItemCounter.RefreshAll();
    }

    private IEnumerator AvatarDownloader()
    {
        avatars[Me] = me.avatar;
        foreach (var (index, fake) in fakeUsers.Index())
            avatars[index.ToString(CultureInfo.InvariantCulture)] = fake.avatar;
        while (true)
        {
            if (avatarOrders.Count == 0)
            {
                yield return null;
                continue;
            }

            var id = avatarOrders[0];
            if (avatars.TryGetValue(id, out var kept))
            {
                avatarOrders.RemoveAt(0);
                onAvatarDownloaded.Invoke(id, kept);
                continue;
            }

            Sprite? picture = null;
            yield return Fetching(id, got => picture = got);
            avatarOrders.RemoveAt(0);
            if (picture is not null)
            {
                avatars[id] = picture;
                onAvatarDownloaded.Invoke(id, picture);
            }
            else
            {
                avatarOrders.Add(id);
            }
        }
    }

    private static async Task Fetching(string id, Action<Sprite?> got)
    {
        try
        {
            got(await FriendPicture.Fetch(id) ?? throw new InvalidDataException("It is not a picture."));
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // Offline play fails every fetch: a warning, not an error, and the id waits its next turn.
            Log.Warning($"The picture of {id} could not be fetched: {fault.Message}");
        }
    }

    private static FriendUser FakeFriend(int index, string name, IReadOnlyList<(int First, int Third)> stars)
    {
        var dice = new Dice(index);
        var friend = new FriendUser { userID = index.ToString(CultureInfo.InvariantCulture), name = name, fake = true };
        var levels = stars.Count;
        var completed = dice.Range(Math.Min(4, levels + 1), levels + 2);
        for (var level = 1; level < completed && level <= levels; level++)
        {
            var (first, third) = stars[level - 1];
            friend.sessions[level] = new() { bestScore = dice.Range(first, third + (third - first) / 2 + 1), successedCount = 1, totalCount = 1 };
        }
        return friend;
    }

    // Only the star scores, which a design's first tag holds.
    private static List<(int First, int Third)> LevelStars() =>
        [.. (LevelManager.LoadList(LevelManager.ListName)?.infos ?? []).Select(info =>
            ContentFiles.ReadText(LevelManager.PathOfLevel(info.key)) is { } text && LevelDesign.Preload(text) is var design
                ? (design.firstStarScore, design.thirdStarScore) : (0, 0))];
}
