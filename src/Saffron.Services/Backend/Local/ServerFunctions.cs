using System.Text;
using Saffron.Services.Backend.Data;
using static Saffron.Services.Backend.ServerRefusals;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// What the back-end's own servers do with a game's write that the rules allowed, in the same transaction: they judge what
/// no rule can (how many members a team has, whether a name is taken, how often a player scores), refusing the whole write
/// with a <see cref="ServiceException"/>, and make the changes that no game may write, such as another player's membership
/// or a team's score. What they keep for themselves lies under "server", which no game reads or writes.
/// </summary>
internal static class ServerFunctions
{
    // The same as the game's: a team's room, the kind and answer of a request to join, an ordinary member's role.
    const int Capacity = 50, JoinRequest = 3, Member = 1;
    const string Approval = "Approval", Pending = "Pending";

    /// <summary>A team scores a point for each level won, and no level is won faster than this.</summary>
    const long ShortestWinSeconds = 15;

    // A push key made this long after the back-end's now comes from a clock that is wrong, or from no clock at all; one made
    // longer before it than a team's creation time may be is not new.
    static readonly TimeSpan KeySlack = TimeSpan.FromMinutes(5), KeyAge = TimeSpan.FromMinutes(10);

    const string NewTreasureKey = "A team's treasure opens under a new key.";

    // Friday 11:59 UTC of a week that begins on Monday; 1 January 1970 was a Thursday.
    const long Week = 7 * 86400, MondayOfEpochWeek = 3 * 86400, WeekEnd = 4 * 86400 + 11 * 3600 + 59 * 60;

    static readonly DataPath Users = DataPath.Root.Child("users"), Teams = DataPath.Root.Child("teams"),
        Chats = DataPath.Root.Child("chats"), Treasures = DataPath.Root.Child("teamTreasures"), Server = DataPath.Root.Child("server");

    /// <summary>The writes that follow an allowed write by <paramref name="uid"/>, which the caller makes with it.</summary>
    /// <exception cref="ServiceException">The servers refuse the write.</exception>
    public static List<DataWrite> After(IReadOnlyList<DataWrite> writes, LeafTable leaves, string uid)
    {
        // Under the write lock, so what is stored now is what the write lands on.
        var stored = new ReadLog(leaves);
        var (before, after) = (new RuleTree(stored, []), new RuleTree(stored, writes));
        var follow = new Follow(after);
        KeepsListed(writes, uid, before, after);
        foreach (string chatId in Touched(writes, Chats))
            OnChat(chatId, uid, before, after, follow);
        foreach (string teamId in Touched(writes, Teams))
            OnTeam(teamId, uid, writes.Select(write => write.Path), before, after, follow);
        foreach (var write in writes.Where(write => write.Path.Keys is ["users", var owner, "level" or "trophy"] && owner == uid))
            ScorePlay(uid, write.Path.Key, follow);
        return follow.Writes;
    }

    /// <summary>
    /// The servers' lists as the tree bears them out, for a tree that builds before them wrote: the team each member is in, the
    /// team that holds each name, the level each member's team has counted, each player's open request to join a team. What a
    /// list holds already stands, and of two teams that an older build let share a name or a member, the older keeps it.
    /// </summary>
    public static List<DataWrite> Lists(LeafTable leaves)
    {
        var writes = new List<DataWrite>();
        var added = new HashSet<DataPath>();
        void Add(DataPath path, object value)
        {
            if (added.Add(path) && !leaves.Read(path).Exists)
                writes.Add(DataJson.Flatten(path, DataJson.Serialize(value)));
        }
        var named = new HashSet<string>();
        // Push keys sort by their time, so the older of two teams comes first.
        foreach (string teamId in leaves.Keys(Teams))
        {
            var team = Teams.Child(teamId);
            foreach (string member in leaves.Keys(team.Child("members")))
            {
                Add(TeamOf(member), teamId);
                if (Whole(leaves.Read(Users.Child(member).Child("level")).Value) is long level and > 0)
                    Add(Counted(teamId, member), Math.Min(level, int.MaxValue));
            }
            if (leaves.Read(team.Below("settings/name")).Value is string name && NameKey(name).Length > 0 && named.Add(NameKey(name))
                && Holder(path => leaves.Read(path).Value, name) is null)
                writes.Add(DataJson.Flatten(NameEntry(name), DataJson.Serialize(teamId)));
            foreach (string chatId in leaves.Keys(team.Child("chats")))
            {
                var chat = leaves.Read(Chats.Child(chatId));
                if (Whole(chat.Child("contentType").Value) == JoinRequest && chat.Child("statusCode").Value as string == Pending
                    && chat.Child("teamId").Value as string == teamId && Key(chat.Child("author").Value) is { } author)
                    Add(Server.Child("requests").Child(teamId).Child(author), chatId);
            }
        }
        return writes;
    }

    // The team that the name's entry points at, while it still holds the name.
    static string? Holder(Func<DataPath, object?> valueAt, string name) =>
        Key(valueAt(NameEntry(name))) is { } holder && valueAt(Teams.Child(holder).Below("settings/name")) is string held
        && NameKey(held) == NameKey(name) ? holder : null;

    // A player's record names the team they are a member of until they have left it: a member who joined before the servers
    // kept the teams of players is known to be in one by their record alone.
    static void KeepsListed(IReadOnlyList<DataWrite> writes, string uid, RuleTree before, RuleTree after)
    {
        var listed = Users.Child(uid).Child("teams");
        if (!writes.Any(write => listed.Contains(write.Path)))
            return;
        var kept = after.At(listed).ChildKeys().ToHashSet();
        if (before.At(listed).ChildKeys().Any(team => !kept.Contains(team) && Key(team) is not null && after.At(MemberPath(team, uid)).Exists()))
            throw new ServiceException(InAnotherTeam);
    }

    /// <summary>The end of a team's treasure opened at this moment, in Unix seconds: Friday 11:59 UTC of its week.</summary>
    public static long TreasureEnd(long unixSeconds) => unixSeconds - (unixSeconds + MondayOfEpochWeek) % Week + WeekEnd;

    // A request to join that an admin approves lets its author in, if the team has room and the author may join; a new
    // request is the author's only open one to that team.
    static void OnChat(string chatId, string uid, RuleTree before, RuleTree after, Follow follow)
    {
        var chat = after.At(Chats.Child(chatId));
        if (Whole(chat.Child("contentType").Val()) != JoinRequest || Key(chat.Child("teamId").Val()) is not { } teamId
            || Key(chat.Child("author").Val()) is not { } author)
            return;
        var was = before.At(Chats.Child(chatId));
        var status = chat.Child("statusCode").Val() as string;
        if (!was.Exists() && status == Pending)
            OnlyOpenRequest(chatId, teamId, author, follow);
        else if (status == Approval && was.Child("statusCode").Val() as string != Approval && !after.At(MemberPath(teamId, author)).Exists())
        {
            if (!after.At(Teams.Child(teamId)).Exists())
                return;
            follow.Add(MemberPath(teamId, author), new { id = author, role = Member });
            Seat(teamId, author, JoinRefusal(teamId, author, follow.Tree), follow);
        }
    }

    // Judged on the tree as the servers' writes leave it, so that one write can't post two requests.
    static void OnlyOpenRequest(string chatId, string teamId, string author, Follow follow)
    {
        var tree = follow.Tree;
        if (tree.At(MemberPath(teamId, author)).Exists())
            throw new ServiceException(AlreadyMember);
        var asked = Server.Child("requests").Child(teamId).Child(author);
        if (tree.At(asked).Val() is string open && open != chatId && tree.At(Chats.Child(open).Child("statusCode")).Val() as string == Pending)
            throw new ServiceException(AlreadyRequested);
        follow.Add(asked, chatId);
    }

    // A team is made under a key of its time, with a name of its own, by a player in no other team; a player joins one
    // with room, at its level, and leaves no other behind; a team whose last member has left goes.
    static void OnTeam(string teamId, string uid, IEnumerable<DataPath> written, RuleTree before, RuleTree after, Follow follow)
    {
        // A team's chat list may be long, and a write to it or to its admins changes nothing the servers judge.
        var node = Teams.Child(teamId);
        bool whole = written.Contains(node);
        if (!whole && !written.Any(path => node.Child("members").Contains(path) || node.Child("teamTreasure").Contains(path)))
            return;
        var (was, team) = (before.At(node), after.At(node));
        var (had, has) = (was.Child("members").ChildKeys().ToHashSet(), team.Child("members").ChildKeys().ToHashSet());
        foreach (string leaver in had.Where(member => !has.Contains(member) && after.At(TeamOf(member)).Val() as string == teamId))
            follow.Remove(TeamOf(leaver));
        if (whole && !team.Exists())
            return;
        // Made whole or child by child, a team that was not there is judged as new.
        bool isNew = !was.Exists() && team.Exists();
        if (isNew)
            Founded(teamId, team, follow);
        if (team.Child("teamTreasure").Val() is string pointer && was.Child("teamTreasure").Val() as string != pointer)
            OpenTreasure(teamId, Key(pointer) ?? throw new ServiceException(NewTreasureKey), uid, follow);
        if (has.Count == 0)
        {
            follow.Remove(node);
            return;
        }
        foreach (string joiner in has.Where(member => !had.Contains(member)))
            Seat(teamId, joiner, isNew ? OtherTeam(teamId, joiner, follow.Tree) : JoinRefusal(teamId, joiner, follow.Tree), follow);
    }

    // A newcomer whom nothing refuses is kept as the member of that team, and their level counts for it.
    static void Seat(string teamId, string userId, string? refusal, Follow follow)
    {
        if (refusal is not null)
            throw new ServiceException(refusal);
        follow.Add(TeamOf(userId), teamId);
        CountLevel(teamId, userId, follow);
    }

    static void Founded(string teamId, RuleData team, Follow follow)
    {
        var tree = follow.Tree;
        if (PushKeys.TimeOf(teamId) is not { } made || made > WallClock.UtcNow + KeySlack || made < WallClock.UtcNow - KeyAge)
            throw new ServiceException("A team is made under a new key.");
        if (team.Child("settings/name").Val() is not string name)
            return;
        if (Holder(path => tree.At(path).Val(), name) is { } holder && holder != teamId)
            throw new ServiceException(NameTaken);
        follow.Add(NameEntry(name), teamId);
    }

    // The session that a member points their team at opens here, with its end set by the back-end's clock, so that no game
    // can open one that never ends.
    static void OpenTreasure(string teamId, string session, string uid, Follow follow)
    {
        // As the servers' writes leave it, so that one write can't open a session for two teams.
        if (follow.Tree.At(Treasures.Child(session)).Exists())
            throw new ServiceException(NewTreasureKey);
        long end = TreasureEnd(WallClock.Source.GetUtcNow().ToUnixTimeSeconds());
        follow.Add(Treasures.Child(session), new { teamId, expireTimestamp = end, users = new Dictionary<string, int> { [uid] = 0 } });
    }

    /// <summary>Null when the player may be a member of the team as the tree stands, else why not.</summary>
    static string? JoinRefusal(string teamId, string userId, RuleTree tree)
    {
        var team = tree.At(Teams.Child(teamId));
        if (team.Child("members").ChildKeys().Count() > Capacity)
            return TeamFull;
        if ((Whole(tree.At(Users.Child(userId).Child("level")).Val()) ?? 0) < (Whole(team.Child("settings/requiredLevel").Val()) ?? 0))
            return LevelTooLow;
        return OtherTeam(teamId, userId, tree);
    }

    // The servers keep the team each player joined; a player's record names it too, since before they did.
    static string? OtherTeam(string teamId, string userId, RuleTree tree) =>
        tree.At(Users.Child(userId).Child("teams")).ChildKeys().Append(tree.At(TeamOf(userId)).Val() as string ?? teamId)
            .Any(other => other != teamId && Key(other) is not null && tree.At(MemberPath(other, userId)).Exists())
            ? InAnotherTeam : null;

    // A member's level adds to the team's score once, however often they leave and come back: only the levels they won
    // outside the team since it was last counted are added, as each level won inside has scored already.
    static void CountLevel(string teamId, string userId, Follow follow)
    {
        long before = Whole(follow.Tree.At(Counted(teamId, userId)).Val()) ?? 0, level = LevelOf(userId, follow);
        if (level <= before)
            return;
        follow.Add(Counted(teamId, userId), level);
        AddToScore(teamId, level - before, follow);
    }

    // A member's own update of their level or trophies is a level won: a point for their team, but no more often than
    // levels can be won, each kind apart, as a win in a race raises both.
    static void ScorePlay(string uid, string kind, Follow follow)
    {
        var tree = follow.Tree;
        if (Key(tree.At(TeamOf(uid)).Val() ?? tree.At(Users.Child(uid).Child("teams")).ChildKeys().FirstOrDefault()) is not { } teamId
            || !tree.At(MemberPath(teamId, uid)).Exists())
            return;
        var last = Server.Child("wins").Child(uid).Child(kind);
        long now = WallClock.Source.GetUtcNow().ToUnixTimeSeconds();
        // A time stamped by a clock a day or more ahead is no win's.
        if (Whole(tree.At(last).Val()) is { } at && now - at < ShortestWinSeconds && at - now < 86400)
            return;
        follow.Add(last, now);
        AddToScore(teamId, 1, follow);
        if (kind == "level" && LevelOf(uid, follow) > (Whole(tree.At(Counted(teamId, uid)).Val()) ?? 0))
            follow.Add(Counted(teamId, uid), LevelOf(uid, follow));
    }

    static long LevelOf(string userId, Follow follow) => Math.Clamp(Whole(follow.Tree.At(Users.Child(userId).Child("level")).Val()) ?? 0, 0, int.MaxValue);

    static DataPath Counted(string teamId, string userId) => Server.Child("counted").Child(teamId).Child(userId);

    static void AddToScore(string teamId, long points, Follow follow)
    {
        var score = Teams.Child(teamId).Child("score");
        follow.Add(score, Math.Clamp((Whole(follow.Tree.At(score).Val()) ?? 0) + points, 0, int.MaxValue));
    }

    /// <summary>The writes the servers add, and the tree as it will stand with them.</summary>
    sealed class Follow(RuleTree after)
    {
        public List<DataWrite> Writes { get; } = [];

        public RuleTree Tree { get; private set; } = after;

        public void Add(DataPath path, object value) => Write(DataJson.Flatten(path, DataJson.Serialize(value)));

        public void Remove(DataPath path) => Write(new DataWrite(path, []));

        void Write(DataWrite write)
        {
            Writes.Add(write);
            Tree = Tree.With(write);
        }
    }

    static DataPath MemberPath(string teamId, string userId) => Teams.Child(teamId).Child("members").Child(userId);

    static DataPath NameEntry(string name) => Server.Child("teamNames").Child(NameKey(name));

    static DataPath TeamOf(string userId) => Server.Child("memberOf").Child(userId);

    // The keys under a node that the writes may have changed.
    static IEnumerable<string> Touched(IReadOnlyList<DataWrite> writes, DataPath node) =>
        writes.Where(write => node.Contains(write.Path) && write.Path != node).Select(write => node.KeyToward(write.Path)).Distinct();

    // Names differ by more than case and the spaces round them; the key holds no character that a key may not.
    static string NameKey(string name) => Convert.ToHexString(Encoding.UTF8.GetBytes(name.Trim().ToUpperInvariant()));

    static string? Key(object? value) => value is string { Length: > 0 } text && !text.Contains('/') && !text.AsSpan().ContainsAnyInRange('\0', '\u001f') ? text : null;

    static long? Whole(object? value) => value switch
    {
        long whole => whole,
        double number when double.IsFinite(number) => (long)Math.Clamp(number, long.MinValue, long.MaxValue),
        _ => null,
    };
}
