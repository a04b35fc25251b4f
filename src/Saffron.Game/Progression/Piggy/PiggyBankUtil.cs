namespace Saffron.Game.Progression.Piggy;

[NotRunning]
public class PiggyBankUtil
{
    public static PiggyBankUtil? Main => null;
    public void GetPiggyBank() { }

    public const int UnlockLevel = 13;

    public static int SavedCoins => 0;

    public static Signal onPiggyBankEarned { get; } = new();

    public static Signal onPiggyBankStarted { get; } = new();

    public static bool IsLevelToUnlockThisFunction => false;

    public static bool IsLockThisFunction => false;

    public static bool CanSession() => false;

    public static bool IsSessionPlaying() => false;

    public static bool IsFull() => false;

    public IEnumerator ShowPiggyBankIfEnough() => Array.Empty<object>().GetEnumerator();

    public IEnumerator ShowingNewSessionFlowIfAvailable() => Array.Empty<object>().GetEnumerator();

    public static int CoinMax => 0;

    public void CollectCoinsInPiggyBank(int coins) { }
}
