namespace Saffron.Game.Events;

/// <summary>A day of whichever year it is.</summary>
public readonly record struct HolidayDate(int month, int day);

public interface IHolidayOffer
{
    string Name { get; }

    HolidayDate StartDate { get; }

    /// <summary>The offer's last day.</summary>
    HolidayDate EndDate { get; }

    bool IsEventTime { get; }

    /// <summary>Its end, in Unix seconds.</summary>
    long CalculateExpiredTimestamp();
}
