using Saffron.Game.App.Timing;
using Saffron.Game.Progression.Wheel;

namespace Saffron.Game.App.Profile;

/// <summary>The local player's record: the only store of inventory, stars and level results. The game reaches it through <see cref="Player"/>.</summary>
public sealed partial class CurrentUser : User
{
    public readonly Dictionary<ItemID, int> inventory = [];

    /// <summary>When each unlimited booster ends, in Unix seconds, under the plain booster's id; 0 when it is not running.</summary>
    public readonly Dictionary<ItemID, long> limitedTimeInventory = new()
    {
        [ItemID.linebomb] = 0,
        [ItemID.simplebomb] = 0,
        [ItemID.rainbow] = 0,
    };

    public string userID = "";

    public string hardwareID { get => field ??= UserIdentifierHelper.DeviceIdentifier; set; }

    /// <summary>All plays that have ended. Not stored: it is summed when the record is read.</summary>
    public int sessionCount;
    public DateTime? lastSave;
    public int giftStarCount;
    public int reachedGiftCount;

    public CurrentUser() => (dailySpin, rewardedSpin) = (new(this), new(this));

    /// <summary>Null until the game scene has come up.</summary>
    public static CurrentUser main
    {
        get;
        set
        {
            field = value;
            value.Initialize();
        }
    } = null!;

    public DailySpinTask dailySpin { get; }

    public RewardedSpinTask rewardedSpin { get; }

    /// <summary>An item's count. One that was never held starts at its first-start count. Setting does not save.</summary>
    public int this[ItemID item]
    {
        get => inventory.TryGetValue(item, out var count) ? count : inventory[item] = ProfileAssistant.InitialCount(item);
        set => inventory[item] = value;
    }

    public void Initialize()
    {
        TrueTime.Schedule(dailySpin);
        TrueTime.Schedule(rewardedSpin);
    }

    /// <summary>Changes a level's statistic, creating it when there is none. Does not save.</summary>
    public void UpdateLevelStatistic(int level, Action<LevelStatistic> action) => action(sessions.GetAndAdd(level));

    public void Save() => UserUtils.WriteProfileOnDevice(this);

    public bool IsEmpty() => level <= 1 && inventory.All(entry => entry.Value == ProfileAssistant.InitialCount(entry.Key));

    public bool CompareTo(CurrentUser other) => userID == other.userID && hardwareID == other.hardwareID;
}
