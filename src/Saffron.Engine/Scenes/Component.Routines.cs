namespace Saffron.Engine.Scenes;

public abstract partial class Component
{
    [NotCopied] private List<Routine>? routines;

    /// <summary>
    /// Runs the first step now. The routine stops for good when the object is deactivated or destroyed,
    /// and on an object that is not active it never starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (IsDead || !Object.IsActiveInScene)
        {
            Log.Warning($"{this} is inactive and cannot start {body}.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        return routine.Begin();
    }

    /// <summary>Calls an action after some scaled seconds, as a routine of this component.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Later());

        IEnumerator Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 } stopping)
            return;
        routines = null;
        foreach (var routine in stopping)
            routine.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
