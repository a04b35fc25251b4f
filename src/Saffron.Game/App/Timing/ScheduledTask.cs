using System.Xml.Linq;

namespace Saffron.Game.App.Timing;

/// <summary>An action that waits for a moment of the trusted clock. It must move or drop its call, or it runs on every frame.</summary>
[Shared]
public abstract class ScheduledTask
{
    /// <summary>Scheduling a task replaces any with the same id.</summary>
    public string? uniqueID;
    public NextCall? nextCall;

    /// <summary>The first call; with none the task leaves the schedule.</summary>
    public abstract NextCall? OnStart(DateTime time);

    public virtual void Serialize(XElement xml) { }

    public virtual void Deserialize(XElement xml) { }

    public virtual Dictionary<string, object?> Serialize() => [];

    public virtual void Deserialize(Dictionary<string, object?> json) { }

    public void Initialize(DateTime dateTime) => nextCall = OnStart(dateTime);

    public void SetNextCall(Action action, DateTime time) => nextCall = new(action, time);

    public void SetNextCall(Action action, TimeSpan span) => nextCall = new(action, span);

    public void SetNextCall(Action action, float spanSeconds) => nextCall = new(action, spanSeconds);

    public void Update(DateTime currentTime)
    {
        try
        {
            if (nextCall is null)
                TrueTime.Unschedule(this);
            else if (nextCall.time <= currentTime)
                nextCall.action();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    /// <param name="time">UTC.</param>
    public sealed record NextCall(Action action, DateTime time)
    {
        public NextCall(Action action, TimeSpan span) : this(action, TrueTime.Now + span) { }

        public NextCall(Action action, float spanSeconds) : this(action, TimeSpan.FromMilliseconds(MathF.Round(spanSeconds * 1000))) { }

        /// <summary>Runs the action now, and is due again at once.</summary>
        public NextCall(Action action) : this(action, DateTime.MinValue) => action();
    }
}
