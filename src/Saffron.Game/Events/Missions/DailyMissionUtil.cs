namespace Saffron.Game.Events.Missions;

[NotRunning]
public class DailyMissionUtil
{
    public static DailyMissionUtil? main => null;

    public static int CurrentCount { get; set; }

    public static Signal OnMissionExpired { get; } = new();

    public static Signal OnUnlockingStarted { get; } = new();

    public static Signal OnMissionStarted { get; } = new();

    public static bool IsEventTime => false;

    public static bool IsCollecting => false;

    public static bool CanSession() => false;

    public static bool IsLockThisFunction => false;

    public Sprite CurrentGoalSprite => Art.Jam;

    public bool CheckMissionStatus() => false;

    public bool IsWaitingCollectReward() => false;

    public bool CalculateIsFull(int count) => false;

    public void AddCollectedCount(int count) { }

    public void StartNewMission() { }

    public void Unlock() { }

    public static bool IsTarget(ISlotContent content) => false;

    public static void CollectContent(ISlotContent content) { }

    public DailyMissionSaveData? SaveData => null;

    public Sprite? GetSpriteWithName(string name) => null;

    public string GetTargetNameLocalizationString(string name) => name;
}
