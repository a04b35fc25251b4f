using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Sets which cells the player may touch. A script that holds one starts with none.</summary>
public sealed class ActionLimitInteraction : ActionInfo
{
    public List<int2> slots = [];

    /// <summary>Lifts the limit instead.</summary>
    public bool disable;

    public override void Serialize(XElement xml)
    {
        xml.SetCells(slots);
        xml.SetFlag("disable", disable);
    }

    public override void Deserialize(XElement xml) => (slots, disable) = (xml.Cells(), xml.Flag("disable", false));

    public override void OnDialogueStart() => Slot.interactive = [];

    public override IEnumerator Logic()
    {
        Slot.interactive = disable ? null : [.. slots];
        yield break;
    }

    public override void OnDialogueComplete() => Slot.interactive = null;
}
