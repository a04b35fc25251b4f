using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Moves the dialogue's one highlight to some cells; with none it only hides it.</summary>
public sealed class ActionHighlightSlots : ActionInfo
{
    private static SlotHighlight? highlight;

    public bool autohide = true;
    public List<int2> slots = [];

    public override void Serialize(XElement xml)
    {
        xml.SetCells(slots);
        xml.SetFlag("autohide", autohide);
    }

    public override void Deserialize(XElement xml) => (slots, autohide) = (xml.Cells(), xml.Flag("autohide", true));

    public override IEnumerable<ILiveContent?> Brings() => [Content.GetTemplate<SlotHighlight>()];

    /// <summary>
    /// Where frames are drawn, the script's first highlight is framed unseen while the level is built, so that its first showing
    /// finds the frame's picture made.
    /// </summary>
    public override void OnDialogueCreated()
    {
        if (!Screen.IsDrawn || slots.Count == 0 || highlight.Exists())
            return;
        Emit();
        highlight!.Prepare(slots);
    }

    public override void OnDialogueStart()
    {
        if (!highlight.Exists())
            Emit();
    }

    private static void Emit()
    {
        highlight = Content.Emit<SlotHighlight>();
        highlight.Object.SetParent(FieldAssistant.main.sceneFolder);
        highlight.Object.Reset();
    }

    public override IEnumerator Logic()
    {
        if (!highlight.Exists())
            yield break;
        if (highlight.IsShown())
            yield return highlight.Hide(kill: false);
        if (slots.Count == 0)
            yield break;
        highlight.autohide = autohide;
        highlight.StartRoutine(highlight.Show(slots));
    }

    public override void OnDialogueComplete()
    {
        highlight.OrNull()?.HideAndKill();
        highlight = null;
    }
}
