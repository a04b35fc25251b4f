using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Gifts;

/// <summary>
/// Chests that the player has already paid for, with coins, stars or a video. Each is booked in the frame of the payment and struck
/// off in the frame that its chest grants the gifts, so a game killed in between shows it again when the home page next opens.
/// </summary>
public static class OwedChests
{
    public const string Key = "owed_chests";

    public sealed class Chest
    {
        /// <summary>Who owes it, such as the truck's stage or a landmark.</summary>
        public string reason = "";
        public ChestBox.Type type;
        public bool skipOpening, rewardedAd = true;
        public List<ItemID> items = [];
        public List<int> counts = [];

        public bool IsSound() => reason is not "" && items.Count == counts.Count && counts.TrueForAll(count => count > 0);
    }

    public sealed class Record
    {
        public long nextId;
        public Dictionary<long, Chest> chests = [];

        public bool IsSound() => nextId >= 0 && chests.All(chest => chest.Key < nextId && chest.Value?.IsSound() == true);
    }

    private static Record Load() => SavedRecord.Load<Record>(Key, record => record.IsSound());

    /// <summary>Every chest owed, by the id it was booked under.</summary>
    public static IReadOnlyDictionary<long, Chest> All() => Load().chests;

    public static bool Any(string? reason = null) => Load().chests.Values.Any(chest => reason is null || chest.reason == reason);

    public static void Book(string reason, ChestBox.Type type, bool skipOpening, params List<(ItemID Item, int Count)> gifts) =>
        Book(reason, type, skipOpening, rewardedAd: true, gifts);

    public static void Book(string reason, ChestBox.Type type, bool skipOpening, bool rewardedAd, List<(ItemID Item, int Count)> gifts)
    {
        var record = Load();
        record.chests[record.nextId++] = new()
        {
            reason = reason,
            type = type,
            skipOpening = skipOpening,
            rewardedAd = rewardedAd,
            items = [.. gifts.Select(gift => gift.Item)],
            counts = [.. gifts.Select(gift => gift.Count)],
        };
        SavedRecord.Save(Key, record);
    }

    /// <summary>Shows, oldest first, each chest owed for the reason, or every chest owed without one, and waits for them.</summary>
    /// <remarks>A chest is taken only when no other shows, in the step that shows it, so two payers never show one chest twice.</remarks>
    public static IEnumerator Pay(string? reason = null)
    {
        while (Oldest(reason) is { Value: { } chest, Key: var id })
        {
            if (BoosterGiftBoxInMain.Playing)
            {
                yield return null;
                continue;
            }

            BoosterGiftBoxInMain.ShowAsChestBox(chest.type, chest.skipOpening, chest.rewardedAd, [.. chest.items.Zip(chest.counts)], onSaved: () => StrikeOff(id));
            yield return Wait.While(() => BoosterGiftBoxInMain.Playing);
        }
    }

    private static KeyValuePair<long, Chest> Oldest(string? reason) =>
        Load().chests.Where(chest => reason is null || chest.Value.reason == reason).OrderBy(chest => chest.Key).FirstOrDefault();

    private static void StrikeOff(long id)
    {
        var record = Load();
        if (record.chests.Remove(id))
            SavedRecord.Save(Key, record);
    }
}
