using Saffron.Engine.Storage;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.App.Profile;

// Gifts that are left for the player in the back-end: a message is true until it has been claimed. A claimed message is also
// struck off on this computer, in the frame that books its gifts, so a write to the cloud that was lost cannot offer it again.
public sealed partial class Player
{
    private const string BonusChest = "BonusChest";
    private const int BonusChestCount = 3;

    /// <summary>The messages claimed on this computer, a line each, as the account's id and the message's, split by a slash.</summary>
    public const string StruckMessagesKey = "struck_messages";

    public List<string> PendingMessages { get; } = [];

    private static DataRef? Mailbox => FirebaseSDKHelper.CheckAuthAndDatabaseStatus() && CloudProfile?.id is { } id
        ? FirebaseSDKHelper.GetDatabaseReferenceWithPath("users").Child(id).Child("pendingMessages")
        : null;

    public async Task RequestPendingMessages()
    {
        PendingMessages.Clear();
        if (Mailbox is { } mailbox && await mailbox.Get().OrNull() is { } messages)
        {
            // Two requests may overlap, and a gift listed twice would be claimed twice.
            PendingMessages.Clear();
            var open = messages.Children.Where(message => message.Value is true).Select(message => message.Key).ToList();
            PendingMessages.AddRange(open.Where(message => !IsStruck(message)));
            // What the cloud did not hear of is told again; once it has, the same message may bring a new gift.
            foreach (var struck in open.Where(IsStruck))
                mailbox.Child(struck).Set(false).IgnoreOutage();
            if (CloudProfile?.id is { } id)
                Strike([.. StruckMessages().Where(line => !line.StartsWith(id + '/', StringComparison.Ordinal) || open.Contains(line[(id.Length + 1)..]))]);
        }
    }

    public void OnPendingMessageReceived(string messageId)
    {
        PendingMessages.Remove(messageId);
        if (CloudProfile?.id is { } id && !IsStruck(messageId))
            Strike([.. StruckMessages(), $"{id}/{messageId}"]);
        Mailbox?.Child(messageId).Set(false).IgnoreOutage();
    }

    private static void Strike(List<string> lines)
    {
        if (lines is [])
            SavedValue.Delete(StruckMessagesKey);
        else
            SavedValue.SetString(StruckMessagesKey, string.Join('\n', lines));
    }

    private static IEnumerable<string> StruckMessages() =>
        SavedValue.GetString(StruckMessagesKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static bool IsStruck(string messageId) =>
        CloudProfile?.id is { } id && StruckMessages().Contains($"{id}/{messageId}", StringComparer.Ordinal);

    public async Task ClaimPendingMessages()
    {
        if (!PendingMessages.Contains(BonusChest))
            return;
        // Both chests are owed here from the frame that the message is struck off.
        OnPendingMessageReceived(BonusChest);
        ItemID[][] chests = [[ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow], [ItemID.glove, ItemID.crossbomb, ItemID.firework]];
        foreach (var chest in chests)
            OwedChests.Book(BonusChest, ChestBox.Type.WithoutBox, skipOpening: true, rewardedAd: false, [.. chest.Select(item => (item, BonusChestCount))]);
        await StartRoutine(OwedChests.Pay(BonusChest));
    }
}
