namespace Saffron.Game.Progression.Pass;

[NotRunning]
public class ChefPassUtil
{
    public const int UnlockLevel = 25;

    public const int UnlockTime = 1500;

    public ChefPassSavedData savedData = new();

    public static ChefPassUtil? Main => null;

    public static Signal onSeasonStarted { get; } = new();

    public static bool IsLevelToUnlockThisFunction => false;

    public static bool IsLockThisFunction => false;

    public static bool CanChefPass() => false;

    public static bool IsSavedDataValid() => false;

    public static bool IsSessionPlaying() => false;

    public static bool IsExpired() => false;

    public static bool IsSeasonRewardAllReached() => false;

    public static bool IsNewStageToClaim() => false;

    public void NewSeason() { }

    public IEnumerator ShowChefPassIfExistNewStage() => Array.Empty<object>().GetEnumerator();

    public static bool IsCollectionAvailable() => false;

    public static int CalculateCrownCount(int level) => 0;
}
