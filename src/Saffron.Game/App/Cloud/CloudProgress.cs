/*
 * Packs the player's level, goods and feature records into one Base64 text, and turns such a text
 * back into local saves. Of gathers the live values and Encode gives the form to upload; Decode
 * checks a downloaded text, and Restore then overwrites the local records. Restore makes no checks
 * of its own, so it depends on Decode having accepted the copy. The members' names are also the
 * JSON's field names, so renaming one makes the copies already stored unreadable.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Saffron.Engine.Storage;
using Saffron.Game.Progression.Coins;
using Saffron.Game.Shopping;

namespace Saffron.Game.App.Cloud;

/// <summary>The player's progress as it is kept in the cloud. Every member is required, so a copy is whole or is not read.</summary>
public sealed record CloudProgress(
    CloudProgress.Levels level_progress, CloudProgress.Meta meta_progress, CloudProgress.Events live_event, CloudProgress.Inventory inventory)
{
    private const string LandmarkKey = Home.City.LandmarkUtil.key_saved_data, FoodTruckKey = "food_truck_saved_data", ChefPassKey = "chef_pass";
    /// <summary>
    /// The level limit also bounds the loop in Restore, which makes one session for each level.
    /// </summary>
    private const int HighestBelievableLevel = 100_000, RestoredScore = 100;

    /// <summary>
    /// Without these options a missing number would be read as 0, and restoring a copy that lacks
    /// its coin field would empty the player's purse. With them it throws a JsonException, which
    /// Decode turns into null.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new() { RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true };

    /// <summary>
    /// The arguments go by position and many share a type, so a swapped pair would still compile:
    /// Hammer fills glove, and Bomb fills firework. The last one is inverted, 1 meaning that ads
    /// were removed.
    /// </summary>
    public static CloudProgress Of(Player player) => new(
        new(player.GetLatestLevelNumber()),
        new(Record.Stored(LandmarkKey), Record.Stored(FoodTruckKey)),
        new(Record.Stored(ChefPassKey)),
        new(player.Coin, player.GiftStar, player.LineBomb, player.SimpleBomb, player.Rainbow, player.Hammer, player.Crossbomb, player.Bomb,
            player.GetItemAmount(ItemID.unlimited_linebomb), player.GetItemAmount(ItemID.unlimited_simplebomb),
            player.GetItemAmount(ItemID.unlimited_rainbow), player.GetItemAmount(ItemID.unlimited_coin_x2), AppManager.AdAvailable ? 0 : 1));

    /// <summary>Null when any part of the copy does not decode.</summary>
    public static CloudProgress? Decode(string? base64)
    {
        try
        {
            var copy = JsonSerializer.Deserialize<CloudProgress>(new Record(base64 ?? "").Text, Strict);
            // Reading each Text forces its Base64 to be decoded, so a malformed record throws a
            // FormatException here, before Restore has changed anything. Levels 0 and 100,000
            // pass, while -1 does not.
            return copy is { level_progress.level: >= 0 and <= HighestBelievableLevel } && copy.Features().All(feature => feature.Record.Text is not null) ? copy : null;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Strict);

    public string Encode() => Record.Of(ToJson()).base64;

    /// <summary>Replaces the local records. Their owners read them when the game is loaded again.</summary>
    public void Restore()
    {
        // The record is built afresh and not merged, so whatever the copy does not hold starts
        // from the defaults of CurrentUser.
        var user = new CurrentUser
        {
            giftStarCount = inventory.star,
            [ItemID.coin] = inventory.coin,
            [ItemID.linebomb] = inventory.linebomb,
            [ItemID.simplebomb] = inventory.simplebomb,
            [ItemID.rainbow] = inventory.rainbow,
            [ItemID.glove] = inventory.glove,
            [ItemID.crossbomb] = inventory.crossbomb,
            [ItemID.firework] = inventory.firework,
            limitedTimeInventory =
            {
                [ItemID.linebomb] = inventory.unlimited_linebomb,
                [ItemID.simplebomb] = inventory.unlimited_simplebomb,
                [ItemID.rainbow] = inventory.unlimited_rainbow,
            },
        };
        // A copy at level 3 gives sessions 1, 2 and 3, each with one win and a score of 100; level
        // 0 gives none. The real scores are not part of the copy.
        for (var level = 1; level <= level_progress.level; level++)
            user.sessions[level] = new() { successedCount = 1, bestScore = RestoredScore, totalCount = 1 };
        CurrentUser.main = user;
        user.Save();
        TimeLimitedCoinBouns.SetLimitedCoinX2ExpiredTime(inventory.unlimited_coin_x2);
        // Taking the ordinary purchase path also hides the banner and lists the product as bought.
        // A copy holding 0 does not turn ads back on.
        if (inventory.RemoveAds == 1)
            AppManager.Instance.OnIAPPurchaseCompleted(ProductID.RemoveAds);
        RestoreFeatures();
    }

    private void RestoreFeatures()
    {
        foreach (var (key, record) in Features())
            SavedRecord.SaveText(key, record.Text);
    }

    /// <summary>
    /// Decode and Restore both go through this table, so a feature listed here is checked as well
    /// as written. Of has to fill its record too.
    /// </summary>
    private (string Key, Record Record)[] Features() =>
        [(LandmarkKey, meta_progress.landmark), (FoodTruckKey, meta_progress.food_truck), (ChefPassKey, live_event.chef_pass)];

    public sealed record Levels(int level);

    public sealed record Meta(Record landmark, Record food_truck);

    public sealed record Events(Record chef_pass);

    /// <summary>The unlimited items are their ends, in Unix seconds.</summary>
    public sealed record Inventory(int coin, int star, int linebomb, int simplebomb, int rainbow, int glove, int crossbomb, int firework,
        long unlimited_linebomb, long unlimited_simplebomb, long unlimited_rainbow, long unlimited_coin_x2, int RemoveAds);

    /// <summary>A feature's own text.</summary>
    public sealed record Record(string base64)
    {
        /// <summary>
        /// Left out of the JSON because it is worked out from base64 at each read; writing it would
        /// store the same content twice.
        /// </summary>
        [JsonIgnore]
        public string Text => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

        public static Record Of(string text) => new(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

        /// <summary>
        /// A key with nothing stored gives an empty text, so the record is still present, as the
        /// strict options demand.
        /// </summary>
        public static Record Stored(string key) => Of(SavedRecord.Parse(key, text => text) ?? "");
    }
}
