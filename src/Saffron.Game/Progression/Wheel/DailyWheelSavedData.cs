using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Wheel;

public sealed partial class DailyWheelReward
{
    /// <summary>The spins of one local day, under <see cref="LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA"/>.</summary>
    public sealed class DailyWheelSavedData : IRangedRecord
    {
        /// <summary>The same text in every locale, so that a record reads back as the day it was written.</summary>
        public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

        /// <summary>Local midnight of the day that it was made.</summary>
        public string date = "";

        /// <summary>Spins finished that day, the free one included.</summary>
        public int recordedCount;

        public DateTime? Date => DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

        public bool IsSound => Date is not null;

        public IReadOnlyList<string> BringIntoRange()
        {
            List<string> changed = [];
            IRangedRecord.Clamp(ref recordedCount, "spins", changed);
            return changed;
        }

        public static DailyWheelSavedData CreateDefault() => new() { date = WallClock.Now.Date.ToString(DateFormat, CultureInfo.InvariantCulture) };
    }
}
