/*
 * Replaces the live guide hand with a new one over the cells, and ends its turn without waiting,
 * so the hand stays up while later actions run.
 */
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Sends a guide hand over some cells; with none it only hides the hand.</summary>
public sealed class ActionHelper : ActionInfo
{
    public List<int2> slots = [];
    public DialogueHelper.LoopingMode looping;
    public bool autohide = true;

    public override void Serialize(XElement xml)
    {
        xml.SetCells(slots);
        xml.SetAttributeValue("looping", (int)looping);
        xml.SetFlag("autohide", autohide);
    }

    public override void Deserialize(XElement xml) =>
        (slots, looping, autohide) = (xml.Cells(), xml.Choice<DialogueHelper.LoopingMode>("looping"), xml.Flag("autohide", true));

    public override IEnumerable<ILiveContent?> Brings() => [Content.GetTemplate<DialogueHelper>()];

    public override IEnumerator Logic()
    {
        // Runs before the count is checked, which is how an action without cells serves to put the
        // hand away.
        DialogueHelper.Live?.Hide();
        if (slots.Count == 0)
            yield break;
        var hand = Content.Emit<DialogueHelper>();
        hand.Object.SetParent(FieldAssistant.main.sceneFolder);
        (hand.loopingMode, hand.autohide) = (looping, autohide);
        hand.Show(slots);
    }

    /// <summary>
    /// Covers a dialogue that ends or is cut short while a hand is still up, whatever its autohide
    /// says.
    /// </summary>
    public override void OnDialogueComplete() => DialogueHelper.Live?.Kill();
}
