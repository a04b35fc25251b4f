/*
 * Characters are created once for the whole script and shared by its actions through two static
 * tables. OnDialogueStart fills the first table, so it must run on the actions before any Logic
 * does. Logic then swaps who stands in a corner, and the end of the dialogue kills the figures and
 * empties both tables.
 */
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Brings a character into a lower corner of the screen, changes its pose, or sends it away.</summary>
public sealed class ActionCharacter : ActionInfo
{
    public enum Corner { Left, Right }

    public enum ActionType { Show, Hide }

    /// <summary>
    /// Keyed by corner as well as name, so one template used on both sides gets two figures, one of
    /// them mirrored.
    /// </summary>
    private static readonly Dictionary<(Corner, string Template), Character> characters = [];
    /// <summary>
    /// Who stands in each corner now; a corner without an entry is empty.
    /// </summary>
    private static readonly Dictionary<Corner, Character> current = [];

    public Character? prefab;
    public Corner corner;
    public ActionType type;
    public string pose = "";

    public override void Serialize(XElement xml)
    {
        xml.SetPrefab(prefab);
        xml.SetAttributeValue("corner", (int)corner);
        xml.SetAttributeValue("type", (int)type);
        xml.SetAttributeValue("pose", pose);
    }

    public override void Deserialize(XElement xml) =>
        (prefab, corner, type, pose) = (xml.Prefab<Character>(), xml.Choice<Corner>("corner"), xml.Choice<ActionType>("type"), xml.Words("pose"));

    public override IEnumerable<ILiveContent?> Brings() => [prefab];

    public override void OnDialogueStart()
    {
        // Several actions may name the same character and corner; the first creates the figure and
        // the rest find it here.
        if (prefab is null || characters.ContainsKey((corner, prefab.Name)))
            return;
        var figure = (characters[(corner, prefab.Name)] = Content.Emit(prefab)).Object.Hidden();
        figure.SetParent(dialogue.canvas.Object);
        figure.At(corner == Corner.Right ? Anchor.BottomRight : Anchor.BottomLeft).LocalScale = new(corner == Corner.Right ? -1 : 1, 1, 1);
    }

    public override IEnumerator Logic()
    {
        // A Show without a prefab has nobody to bring in, so it leaves the corner as it is.
        if (type != ActionType.Hide && (type != ActionType.Show || prefab is null))
            yield break;
        var wanted = type == ActionType.Show ? characters[(corner, prefab!.Name)] : null;
        if (current.TryGetValue(corner, out var present))
        {
            // Lets a running animation finish before the figure is hidden or given another pose.
            yield return Wait.While(present.animator.IsPlaying);
            if (present != wanted)
            {
                yield return present.Hide();
                // Frees the corner, as the TryAdd below succeeds only on an empty one.
                current.Remove(corner);
            }
        }
        wanted?.SetPose(pose);
        // A character that is already in the corner fails TryAdd, so it changes its pose without
        // being shown again.
        if (wanted is not null && current.TryAdd(corner, wanted))
            yield return wanted.Show();
    }

    public override void OnDialogueComplete()
    {
        // Each action of this type gets this call; the first clears the tables and the others find
        // them empty.
        foreach (var character in characters.Values)
            character.OrNull()?.Kill();
        characters.Clear();
        current.Clear();
    }

    public override string GetDetails() => $"{corner}: {type}" + (type == ActionType.Show ? $" {prefab?.Name ?? "N/A"} {pose}" : "");

    public override IEnumerable<(string Key, string Value)> GetState() =>
        prefab is null ? [] : [($"{corner} Character", type == ActionType.Show ? $"{prefab.Name}: {pose}" : "")];
}
