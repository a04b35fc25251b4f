/*
 * Keeps the local time of the next free spin together with the UTC offset it was written in.
 * OnStart moves that time into the present offset and hands over to GrantIfDue, which pays a due
 * spin and schedules itself again.
 */
using System.Xml.Linq;
using Saffron.Game.App.Timing;

namespace Saffron.Game.Progression.Wheel;

/// <summary>A free spin every morning. However long the absence, it brings one.</summary>
public sealed class DailySpinTask : SpinTask
{
    public const int eventHour = 8;

    /// <summary>The offset from UTC that <see cref="nextFreeSpin"/> is expressed in.</summary>
    private TimeSpan? zone;

    public DailySpinTask(CurrentUser user) : base(user) => uniqueID = "DailySpin";

    public DateTime? nextFreeSpin => due;

    protected override DateTime Now => TrueTime.NowLocal;

    public override NextCall OnStart(DateTime time)
    {
        var before = due;
        // Keeps the same instant across a zone change: 08:00 saved at +2 becomes 09:00 at +3. If
        // either the time or the zone is missing, the sum is null and the next morning is taken.
        due = due - zone + TrueTime.Zone ?? NextMorning();
        zone = TrueTime.Zone;
        if (due != before)
            Commit(spins: 0);
        return new(GrantIfDue);
    }

    public override void Serialize(XElement xml)
    {
        base.Serialize(xml);
        xml.SetAttributeValue("zone", zone?.Ticks);
    }

    public override void Deserialize(XElement xml)
    {
        base.Deserialize(xml);
        zone = (long?)xml.Attribute("zone") is { } ticks ? new(ticks) : null;
    }

    public override Dictionary<string, object?> Serialize() =>
        base.Serialize().Append(new("zone", zone?.Ticks)).Where(pair => pair.Value is not null).ToDictionary();

    public override void Deserialize(Dictionary<string, object?> json)
    {
        base.Deserialize(json);
        zone = Ticks(json, "zone") is { } ticks ? new(ticks) : null;
    }

    private DateTime NextMorning() => Now.Date.AddHours(eventHour) is var today && today >= Now ? today : today.AddDays(1);

    private void GrantIfDue()
    {
        if (due <= Now)
        {
            // At exactly 08:00 NextMorning still returns today, zero hours after due, so a day is
            // added; otherwise the same morning would pay twice.
            var next = NextMorning();
            (due, zone) = (next - due < TimeSpan.FromDays(0.5) ? next.AddDays(1) : next, TrueTime.Zone);
            Commit(spins: 1);
        }
        // The call is set in UTC: 08:00 at +2 gives 06:00.
        if (due is { } local)
            SetNextCall(GrantIfDue, local - TrueTime.Zone);
        else
            Notifications.CancelNotification("DailyBonus");
    }
}
