using Saffron.Game.Progression.Gifts;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.App.Profile;

// Gifts that are left for the player in the back-end: a message is true until it has been claimed.
public sealed partial class Player
{
    private const string BonusChest = "BonusChest";
    private const int BonusChestCount = 3;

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
            PendingMessages.AddRange(messages.Children.Where(message => message.Value is true).Select(message => message.Key));
        }
    }

    public void OnPendingMessageReceived(string messageId)
    {
        PendingMessages.Remove(messageId);
        Mailbox?.Child(messageId).Set(false).IgnoreOutage();
    }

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
