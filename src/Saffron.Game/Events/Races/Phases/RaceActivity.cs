using System.ComponentModel;

namespace Saffron.Game.Events.Races.Phases;

/// <summary>
/// A timed race of phases that the home page checks on each entry: it starts on a race day, ends once its time is up, and in
/// between says whether its current phase has ended.
/// </summary>
public abstract class RaceActivity : GameActivityAsset, IGameActivity, INeedInstall, INotifyPropertyChanged
{
    private PropertyChangedEventHandler? propertyChanged;

    /// <summary>Never raised; kept for views that bind to it.</summary>
    public event PropertyChangedEventHandler? PropertyChanged { add => propertyChanged += value; remove => propertyChanged -= value; }

    public abstract string Name { get; }

    public abstract bool IsAvailable { get; }

    public abstract bool IsOngoing { get; }

    /// <summary>Whether today, local time, is one of the race's days.</summary>
    public abstract bool IsEventTime { get; }

    public abstract bool IsExpired { get; }

    /// <summary>Open to the player, on a race day, held and not yet over.</summary>
    public bool IsRunning => IsAvailable && IsEventTime && IsOngoing && !IsExpired;

    public abstract void StartActivity();

    /// <summary>Announces the end of the race; the one who hears it winds it up.</summary>
    public abstract void EndActivity();

    /// <summary>
    /// Moves the race along: starts one on a race day when none is held, ends one whose time is up, or reports the end of its
    /// phase. True when it has raised something that takes over the home page.
    /// </summary>
    public bool CheckActivityStatus()
    {
        if (!IsOngoing)
        {
            if (!IsEventTime)
                return false;
            StartActivity();
            return true;
        }

        if (IsExpired)
        {
            EndActivity();
            return true;
        }

        return CheckPhaseStatus();
    }

    /// <summary>Asked of a race under way: whether its phase has ended in a way that the home page must show.</summary>
    protected abstract bool CheckPhaseStatus();

    public abstract void Install();

    public virtual void Uninstall() => propertyChanged = null;
}
