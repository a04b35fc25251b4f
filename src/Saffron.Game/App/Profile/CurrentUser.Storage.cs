/*
 * Converts the player's record to and from XML, and to and from a smaller JSON form, and corrects
 * values outside their range. Deserialize passes its reads through Field, which catches damage,
 * names it in the fault list and turns to the mending record if there is one; Entries does this
 * for a dictionary, entry by entry. BringIntoRange is a separate step that Deserialize does not
 * call. The play total is not stored, so both methods sum it again from the sessions.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;

namespace Saffron.Game.App.Profile;

public sealed partial class CurrentUser
{
    /// <summary>
    /// Reads the record field by field. A field that cannot be read is named in <paramref name="faults"/> and taken from
    /// <paramref name="mend"/>, or else left as a new record has it; an inventory entry or a level counts as a field of its own.
    /// </summary>
    /// <exception cref="InvalidDataException">The element is no player's record at all.</exception>
    public static CurrentUser Deserialize(XElement xml, List<string> faults, CurrentUser? mend = null)
    {
        if (xml.Name != "user")
            throw new InvalidDataException($"<{xml.Name}> is no player's record.");
        var user = new CurrentUser();
        // A missing attribute is no fault and gives null; one that is no number, or that Date
        // rejects, raises an error for Field to judge.
        Field("lastSave", () => user.lastSave = (long?)xml.Attribute("lastSave") is { } ticks ? Date(ticks) : null, from => user.lastSave = from.lastSave);
        Field("name", () => user.name = xml.Text("name"), from => user.name = from.name);
        Field("id", () => user.userID = xml.Text("id"), from => user.userID = from.userID);
        Field("device", () => user.hardwareID = xml.Text("device"), from => user.hardwareID = from.hardwareID);
        Field("giftstar", () => user.giftStarCount = (int)xml.Child("giftstar"), from => user.giftStarCount = from.giftStarCount);
        Field("reachedgift", () => user.reachedGiftCount = (int)xml.Child("reachedgift"), from => user.reachedGiftCount = from.reachedGiftCount);
        Entries("inventory", user.inventory, item => (ItemID)item.Int("item"), item => item.Int("count"), from => from.inventory);
        // A record with no expiries at all keeps the three a new record holds.
        if (xml.Element("limitedTimeInventory") is not null)
            Entries("limitedTimeInventory", user.limitedTimeInventory, item => (ItemID)item.Int("item"), item => item.Read("expireTime", Seconds), from => from.limitedTimeInventory);
        Entries("sessions", user.sessions, session => session.Int("level"), ReadStatistic, from => from.sessions);
        // Has to follow the reading of the sessions, so that levels taken from the mending record
        // are counted too.
        user.sessionCount = user.sessions.Values.Sum(statistic => statistic.totalCount);
        // The task belongs to its record and has no setter, so a mending task is not shared: its
        // state is written to XML and read into this record's own task.
        Field("dailyspin", () => user.dailySpin.Deserialize(xml.Child("dailyspin")), from => user.dailySpin.Deserialize(Written("dailyspin", from.dailySpin)));
        Field("rewardedspin", () => user.rewardedSpin.Deserialize(xml.Child("rewardedspin")), from => user.rewardedSpin.Deserialize(Written("rewardedspin", from.rewardedSpin)));
        return user;

        // Runs the read and returns whether it worked. An error that Damage.Caused does not accept
        // passes on to the caller. The same name can be added more than once: three inventory
        // entries with unreadable keys add "inventory" three times.
        bool Field(string name, Action read, Action<CurrentUser> mended)
        {
            try
            {
                read();
                return true;
            }
            catch (Exception error) when (Damage.Caused(error))
            {
                faults.Add(name);
                if (mend is not null)
                    mended(mend);
                return false;
            }
        }

        // An entry whose key cannot be read is lost from among the rest, so the mending record then gives every entry missing.
        void Entries<TKey, TValue>(string name, Dictionary<TKey, TValue> into, Func<XElement, TKey> keyOf, Func<XElement, TValue> valueOf, Func<CurrentUser, Dictionary<TKey, TValue>> of)
            where TKey : notnull
        {
            // Without the list element the whole dictionary counts as one field, and mending
            // copies all the other record's entries at once.
            if (xml.Element(name) is not { } list)
            {
                _ = Field(name, () => xml.Child(name), from => of(from).ToList().ForEach(entry => into[entry.Key] = entry.Value));
                return;
            }
            var keyless = false;
            var read = new HashSet<TKey>();
            foreach (var entry in list.Elements())
            {
                TKey key = default!;
                // Without a key there is no telling which entry to mend, so the mending action is
                // empty and the loop at the end makes up for it.
                if (!Field(name, () => key = keyOf(entry), _ => { }))
                {
                    keyless = true;
                    continue;
                }
                // Noted before the value is read: an entry with a good key but a damaged value is
                // mended on its own just below and must not count as missing later.
                read.Add(key);
                // The fault names the entry, such as "inventory glove" or "sessions 12". If a key
                // comes twice, the later readable value replaces the earlier one.
                Field($"{name} {key}", () => into[key] = valueOf(entry), from =>
                {
                    if (of(from).TryGetValue(key, out var value))
                        into[key] = value;
                });
            }
            // An entry whose key cannot be read is lost from among the rest, so the mending record gives every entry missing.
            foreach (var (key, value) in keyless && mend is not null ? of(mend) : [])
            {
                // Say the file has item 100 and one unreadable key, and the mending record has 100
                // and 101: 101 is copied, while 100 keeps what was read.
                if (!read.Contains(key))
                    into[key] = value;
            }
        }
    }

    /// <summary>Brings each value that the game cannot reach back into its range.</summary>
    /// <param name="lastLevel">The highest level there is; a level beyond it, or below 1, cannot have been played.</param>
    /// <returns>What was changed, for a warning.</returns>
    public List<string> BringIntoRange(int lastLevel)
    {
        var changed = new List<string>();
        // ToList gathers the matches before the loop starts to change the dictionary; the loops
        // over the expiries and the level numbers do the same.
        foreach (var (item, count) in inventory.Where(entry => entry.Value < 0).ToList())
        {
            inventory[item] = 0;
            changed.Add($"{item} {count}");
        }
        foreach (var (item, expiry) in limitedTimeInventory.Where(entry => entry.Value < 0).ToList())
        {
            limitedTimeInventory[item] = 0;
            changed.Add($"the end of {item} {expiry}");
        }
        // The right side is evaluated before either assignment, so the message holds the old
        // number: -3 gives "stars -3" and a count of 0.
        if (giftStarCount < 0)
            (changed, giftStarCount) = ([.. changed, $"stars {giftStarCount}"], 0);
        if (reachedGiftCount < 0)
            (changed, reachedGiftCount) = ([.. changed, $"gifts reached {reachedGiftCount}"], 0);
        // With a last level of 300, levels 0 and 301 are removed, while 1 and 300 stay.
        foreach (var level in sessions.Keys.Where(level => level < 1 || level > lastLevel).ToList())
        {
            sessions.Remove(level);
            changed.Add($"level {level}");
        }
        foreach (var (level, statistic) in sessions)
        {
            int[] counts = [statistic.bestScore, statistic.totalCount, statistic.successedCount, statistic.failedCount, statistic.escapedCount, statistic.giftCount];
            // A sound level is skipped, so that the returned list names just those that are
            // changed below.
            if (counts.All(count => count >= 0) && statistic.miniGameResult is 0 or 1)
                continue;
            // One message covers the whole level. A score of -5, a total of 3 and a mini-game
            // result of 4 become 0, 3 and 1. The statistic is the object that sessions holds, so
            // it need not be put back.
            changed.Add($"the counts of level {level}");
            (statistic.bestScore, statistic.totalCount, statistic.successedCount) = (Math.Max(statistic.bestScore, 0), Math.Max(statistic.totalCount, 0), Math.Max(statistic.successedCount, 0));
            (statistic.failedCount, statistic.escapedCount, statistic.giftCount) = (Math.Max(statistic.failedCount, 0), Math.Max(statistic.escapedCount, 0), Math.Max(statistic.giftCount, 0));
            statistic.miniGameResult = Math.Clamp(statistic.miniGameResult, 0, 1);
        }
        // Summed last, since removing levels and raising negative totals both change the result.
        sessionCount = sessions.Values.Sum(statistic => statistic.totalCount);
        return changed;
    }

    public static CurrentUser? DeserializeJSON(string text) => UserUtils.ReadJson(text, json =>
    {
        var user = new CurrentUser { name = UserUtils.Value<string>(json["name"]), hardwareID = UserUtils.Value<string>(json["device"]) };
        user.dailySpin.Deserialize(ReadTask(json["dailyspin"]));
        user.rewardedSpin.Deserialize(ReadTask(json["rewardedspin"]));
        // Keys are item numbers as text, matching the number keys that SerializeJSON builds: "100"
        // is the glove. A key that is no number makes Parse throw.
        foreach (var (item, count) in UserUtils.Object(json["inventory"]))
            user.inventory[(ItemID)int.Parse(item, CultureInfo.InvariantCulture)] = UserUtils.Value<int>(count);
        UserUtils.ReadScores(json, user);
        return user;

        // A null value stays null; the others are read as whole numbers and boxed.
        static Dictionary<string, object?> ReadTask(JsonNode? task) =>
            UserUtils.Object(task).ToDictionary(pair => pair.Key, pair => pair.Value is null ? null : (object?)UserUtils.Value<long>(pair.Value));
    });

    /// <summary>
    /// Writes lastSave as it stands and does not set it. When it is null, XElement skips the null
    /// content, so the attribute is absent and Deserialize reads null again.
    /// </summary>
    public XElement Serialize()
    {
        XElement daily = new("dailyspin"), rewarded = new("rewardedspin");
        dailySpin.Serialize(daily);
        rewardedSpin.Serialize(rewarded);
        return new("user",
            lastSave is { } saved ? new XAttribute("lastSave", saved.Ticks) : null,
            new XAttribute("id", userID),
            new XAttribute("device", hardwareID),
            new XAttribute("name", Storable(name)),
            new XElement("limitedTimeInventory", limitedTimeInventory.Select(entry => Item(entry.Key, "expireTime", entry.Value))),
            new XElement("giftstar", giftStarCount),
            new XElement("reachedgift", reachedGiftCount),
            new XElement("life"),
            daily,
            rewarded,
            new XElement("inventory", inventory.Select(entry => Item(entry.Key, "count", entry.Value))),
            new XElement("sessions", sessions.Select(entry => WriteStatistic(entry.Key, entry.Value))));

        // Stores the enum's number, so renaming a member leaves saved records readable, while
        // renumbering one would change what they mean.
        static XElement Item(ItemID item, string attribute, long value) => new("item", new XAttribute("item", (int)item), new XAttribute(attribute, value));
    }

    /// <summary>
    /// Holds just the best score of each level; play counts, stars, gifts and booster ends are not
    /// part of this form.
    /// </summary>
    public string SerializeJSON() => Json.Write(new Dictionary<string, object>
    {
        ["name"] = name,
        ["device"] = hardwareID,
        ["dailyspin"] = dailySpin.Serialize(),
        ["rewardedspin"] = rewardedSpin.Serialize(),
        ["inventory"] = inventory.ToDictionary(entry => (int)entry.Key, entry => entry.Value),
        ["score"] = sessions.ToDictionary(entry => entry.Key, entry => entry.Value.bestScore),
    });

    // XML has no form for control characters, and one in a name must not stop every save.
    private static string Storable(string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => !rune.IsBmp || XmlConvert.IsXmlChar((char)rune.Value)));

    /// <summary>
    /// The largest tick count that a DateTime can hold.
    /// </summary>
    private const long MaxTicks = 3155378975999999999;

    /// <summary>
    /// Checks the range first, so that a bad number gives a FormatException and not the
    /// constructor's ArgumentOutOfRangeException. Zero is accepted, -1 is not.
    /// </summary>
    private static DateTime Date(long ticks) =>
        ticks is >= 0 and <= MaxTicks ? new(ticks) : throw new FormatException($"{ticks} is no time.");

    private static XElement Written(string name, ScheduledTask task)
    {
        var xml = new XElement(name);
        task.Serialize(xml);
        return xml;
    }

    /// <summary>
    /// The attribute names are the saved format and must match those in ReadStatistic, "successed"
    /// included.
    /// </summary>
    private static XElement WriteStatistic(int level, LevelStatistic statistic) => new("session",
        new XAttribute("level", level),
        new XAttribute("score", statistic.bestScore),
        new XAttribute("total", statistic.totalCount),
        new XAttribute("successed", statistic.successedCount),
        new XAttribute("failed", statistic.failedCount),
        new XAttribute("escaped", statistic.escapedCount),
        new XAttribute("gift", statistic.giftCount),
        new XAttribute("miniGameResult", statistic.miniGameResult));

    /// <summary>
    /// A missing gift or miniGameResult counts as 0 and is no fault. Deserialize treats the level
    /// as one field, so an error in one attribute sends the whole statistic to mending.
    /// </summary>
    private static LevelStatistic ReadStatistic(XElement xml) => new()
    {
        bestScore = xml.Int("score"),
        totalCount = xml.Int("total"),
        successedCount = xml.Int("successed"),
        failedCount = xml.Int("failed"),
        escapedCount = xml.Int("escaped"),
        giftCount = (int?)xml.Attribute("gift") ?? 0,
        miniGameResult = (int?)xml.Attribute("miniGameResult") ?? 0,
    };

    private static long Seconds(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The fields that an older record may lack: with no copy to take them from, they keep what a new record has, and nothing counts as lost.</summary>
    public static readonly IReadOnlySet<string> Optional = new HashSet<string> { "name", "id", "device" };
}
