namespace Saffron.Game.Events;

/// <summary>When a seasonal event opens. An event declares only the answers that it is asked for.</summary>
public interface IEventLock
{
    /// <summary>The player's progress admits it.</summary>
    static virtual bool IsLevelToUnlockThisFunction => throw new NotSupportedException();

    /// <summary>It has no live state yet.</summary>
    static virtual bool IsLockThisFunction => throw new NotSupportedException();

    /// <summary>The local time lies in its window.</summary>
    static virtual bool IsTimeToUnlockThisFunction => throw new NotSupportedException();
}

/// <summary>A seasonal event that lives in the game scene.</summary>
public abstract class BaseGameEventUtil : Component
{
    public static bool IsLevelToUnlockThisFunction<T>() where T : IEventLock => T.IsLevelToUnlockThisFunction;

    public static bool IsLockThisFunction<T>() where T : IEventLock => T.IsLockThisFunction;

    public static bool IsTimeToUnlockThisFunction<T>() where T : IEventLock => T.IsTimeToUnlockThisFunction;
}

public sealed record RewardInfo(ItemID itemID, int count);
