/*
 * Adds the prefab to the listed cells in turn, holding the script until the last cell's pause is
 * over.
 */
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Turns the chips of some cells into bombs, one after another.</summary>
public sealed class ActionAddBomb : ActionInfo
{
    private const float SecondsEach = 0.2f;

    public IChip? prefab;
    public List<int2> slots = [];

    public override void Serialize(XElement xml)
    {
        xml.SetPrefab(prefab);
        xml.SetCells(slots);
    }

    public override void Deserialize(XElement xml) => (prefab, slots) = (xml.Prefab<IChip>(), xml.Cells());

    public override IEnumerator Logic()
    {
        // An element without a prefab attribute is read as null, and its turn then ends at once.
        if (prefab is null)
            yield break;
        foreach (var cell in Slot.Existing(slots))
        {
            FieldAssistant.main.Add(prefab, cell);
            // The pause follows the last cell too, so three cells take about 0.6 seconds.
            yield return Wait.Seconds(SecondsEach);
        }
    }

    public override string GetDetails() => $"{prefab?.Name ?? "N/A"} x{slots.Count}";
}
