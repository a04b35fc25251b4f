namespace Saffron.Game.Events;

/// <summary>A timed activity. Every class that derives from it is registered by the <see cref="GameActivityContainer"/>.</summary>
public abstract class GameActivityAsset : IDisposable
{
    /// <summary>Does nothing: an activity outlives every scope that borrows it.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}

public interface IGameActivity
{
    /// <summary>Also the prefix of its stored keys.</summary>
    string Name { get; }

    bool IsAvailable { get; }

    bool IsOngoing { get; }

    void StartActivity();

    void EndActivity();
}

public interface INeedUnlock
{
    bool IsUnlocked { get; }

    void Unlocking();
}
