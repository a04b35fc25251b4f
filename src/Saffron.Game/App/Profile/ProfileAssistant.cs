/*
 * Fills CurrentUser.main from the device on construction, and from OnWake until OnDestroy saves it
 * through a page handler. The static methods work on that same shared record. InitialCount answers
 * from the starting list, with 0 for an unlisted item or when there is no assistant.
 */
namespace Saffron.Game.App.Profile;

/// <summary>Reads the player's record as the game scene comes up, and writes it whenever a page is shown.</summary>
public sealed class ProfileAssistant : SceneAssistant<ProfileAssistant>
{
    /// <summary>What a new player holds. Boosters come with their unlock popups.</summary>
    public List<InitialItem> firstStartInventory = [new(ItemID.coin, 1000)];
    public bool firstStartMenuSkiping = true;

    public static int InitialCount(ItemID item) => main.OrNull()?.firstStartInventory.Find(row => row.type == item)?.initialCount ?? 0;

    public static void TryToSaveProfile(Page page) => CurrentUser.main.Save();

    public static void UnlockAllLevels()
    {
        // A level counts as complete once its best score is above 0, so 1 is enough, and Math.Max
        // keeps a better score.
        foreach (var design in LevelAssistant.main.designs)
            CurrentUser.main.UpdateLevelStatistic(design.number, statistic => statistic.bestScore = Math.Max(statistic.bestScore, 1));
        CurrentUser.main.Save();
    }

    public static void ClearData()
    {
        SessionInfo.RemoveSavedSession();
        UserUtils.RemoveProfileFromDevice();
        // The record in memory must be replaced as well, or the next page shown would write the
        // old one back to the device.
        CurrentUser.main = new();
        ItemCounter.RefreshAll();
    }

    public IEnumerable<string> RequriedLocalizationKeys() =>
    [
        "notifications/lives-title", "notifications/lives-message", "notifications/i-miss-you-title",
        .. Enumerable.Range(1, 3).Select(number => $"notifications/i-miss-you-message{number}"),
    ];

    protected override void OnConstruct()
    {
        base.OnConstruct();
        CurrentUser.main = UserUtils.ReadProfileFromDevice();
    }

    protected override void OnWake() => UIAssistant.onShowPage.Add(TryToSaveProfile);

    protected override void OnDestroy() => UIAssistant.onShowPage.Remove(TryToSaveProfile);
}
