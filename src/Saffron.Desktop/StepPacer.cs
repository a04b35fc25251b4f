namespace Saffron.Desktop;

/// <summary>Turns real time into fixed steps, whatever the display's rate.</summary>
public sealed class StepPacer
{
    const double Step = 1.0 / 60;

    // A step may run this early. Otherwise jitter on a 60 Hz display would give frames of no step and of two in turn.
    const double Slack = Step / 4;

    // After a longer stall the game runs slow rather than jumping ahead.
    const int MostStepsAtOnce = 5;

    double owed;

    /// <summary>How long nothing is due.</summary>
    public TimeSpan UntilNextStep => TimeSpan.FromSeconds(Math.Max(Step - owed, 0));

    /// <summary>The steps to run now that <paramref name="elapsed"/> has passed since the last call.</summary>
    public int StepsDue(TimeSpan elapsed)
    {
        owed = Math.Min(owed + elapsed.TotalSeconds, MostStepsAtOnce * Step);
        var steps = owed < Step - Slack ? 0 : Math.Max((int)((owed - Slack) / Step), 1);
        owed -= steps * Step;
        return steps;
    }
}
