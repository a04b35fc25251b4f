/*
 * Holds the script for the given number of seconds, which is stored as the element's own text.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Lets game time pass.</summary>
public sealed class ActionDelay : ActionInfo
{
    /// <summary>In seconds.</summary>
    public float duration = 1;

    public override void Serialize(XElement xml) => xml.Value = duration.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that is no number throws a FormatException, which ActionInfo.Parse catches to drop the
    /// action from the script.
    /// </summary>
    public override void Deserialize(XElement xml) => duration = float.Parse(xml.Value, NumberStyles.Float, CultureInfo.InvariantCulture);

    public override IEnumerator Logic()
    {
        yield return Wait.Seconds(duration);
    }

    public override string GetDetails() => FormattableString.Invariant($"{duration:F2} sec.");
}
