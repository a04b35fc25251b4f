using System.Xml.Linq;
using Saffron.Game.App.Timing;

namespace Saffron.Game.Progression.Wheel;

/// <summary>A timer in the player's record that brings a spin of the kit's wheel.</summary>
public abstract class SpinTask(CurrentUser user) : ScheduledTask
{
    public const ItemID spinID = ItemID.spin;

    /// <summary>When the next spin is due, on the clock of <see cref="Now"/>.</summary>
    protected DateTime? due;

    private const long MaxTicks = 3155378975999999999;

    protected abstract DateTime Now { get; }

    public string GetTimer() =>
        TrueTime.IsKnown && due - Now is { } left ? "{0:00}:{1:00}:{2:00}".FormatText((int)left.TotalHours, left.Minutes, left.Seconds) : "...";

    public override void Serialize(XElement xml) => xml.SetAttributeValue("time", due?.Ticks);

    /// <exception cref="FormatException">The time is not a number of ticks that a date can have.</exception>
    public override void Deserialize(XElement xml) => due = (long?)xml.Attribute("time") is { } ticks
        ? ticks is >= 0 and <= MaxTicks ? new(ticks) : throw new FormatException($"{ticks} is no time.")
        : null;

    public override Dictionary<string, object?> Serialize() => new() { ["time"] = due?.Ticks };

    public override void Deserialize(Dictionary<string, object?> json) => due = Ticks(json, "time") is { } ticks ? new(ticks) : null;

    protected static long? Ticks(Dictionary<string, object?> json, string key) => (json.Get(key) as IConvertible)?.ToInt64(null);

    protected void Commit(int spins)
    {
        user[spinID] += spins;
        user.Save();
        ItemCounter.RefreshAll();
    }
}
