using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Profile;

public sealed partial class CurrentUser
{
    /// <summary>Throws when something that the record needs is missing or is not a number.</summary>
    public static CurrentUser Deserialize(XElement xml)
    {
        var user = new CurrentUser
        {
            lastSave = (long?)xml.Attribute("lastSave") is { } ticks ? new DateTime(ticks) : null,
            giftStarCount = (int)xml.Child("giftstar"),
            reachedGiftCount = (int)xml.Child("reachedgift"),
        };
        user.name = (string?)xml.Attribute("name") ?? user.name;
        user.userID = (string?)xml.Attribute("id") ?? user.userID;
        user.hardwareID = (string?)xml.Attribute("device") ?? user.hardwareID;
        foreach (var item in xml.Child("inventory").Elements())
            user.inventory[(ItemID)item.Int("item")] = item.Int("count");
        user.ReadExpiries(xml.Element("limitedTimeInventory"));
        foreach (var session in xml.Child("sessions").Elements())
            user.sessions[session.Int("level")] = ReadStatistic(session);
        user.sessionCount = user.sessions.Values.Sum(statistic => statistic.totalCount);
        user.dailySpin.Deserialize(xml.Child("dailyspin"));
        user.rewardedSpin.Deserialize(xml.Child("rewardedspin"));
        return user;
    }

    public static CurrentUser? DeserializeJSON(string text) => UserUtils.ReadJson(text, json =>
    {
        var user = new CurrentUser { name = (string)json["name"]!, hardwareID = (string)json["device"]! };
        user.dailySpin.Deserialize(ReadTask(json["dailyspin"]!));
        user.rewardedSpin.Deserialize(ReadTask(json["rewardedspin"]!));
        foreach (var (item, count) in json["inventory"]!.AsObject())
            user.inventory[Enum.Parse<ItemID>(item)] = (int)count!;
        UserUtils.ReadScores(json, user);
        return user;

        static Dictionary<string, object?> ReadTask(JsonNode task) => task.AsObject().ToDictionary(pair => pair.Key, pair => (object?)(long?)pair.Value);
    });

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

        static XElement Item(ItemID item, string attribute, long value) => new("item", new XAttribute("item", (int)item), new XAttribute(attribute, value));
    }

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

    private static XElement WriteStatistic(int level, LevelStatistic statistic) => new("session",
        new XAttribute("level", level),
        new XAttribute("score", statistic.bestScore),
        new XAttribute("total", statistic.totalCount),
        new XAttribute("successed", statistic.successedCount),
        new XAttribute("failed", statistic.failedCount),
        new XAttribute("escaped", statistic.escapedCount),
        new XAttribute("gift", statistic.giftCount),
        new XAttribute("miniGameResult", statistic.miniGameResult));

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

    // A fault here costs only the entries from there on, not the profile.
    private void ReadExpiries(XElement? xml)
    {
        foreach (var entry in xml?.Elements() ?? [])
        {
            if (!int.TryParse((string?)entry.Attribute("item"), CultureInfo.InvariantCulture, out var item)
                || !long.TryParse((string?)entry.Attribute("expireTime"), CultureInfo.InvariantCulture, out var expiry))
                return;
            limitedTimeInventory[(ItemID)item] = expiry;
        }
    }
}
