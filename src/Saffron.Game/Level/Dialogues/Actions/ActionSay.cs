using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Puts a line into the bubble, where it stays until the next line or move.</summary>
public sealed class ActionSay : ActionInfo
{
    public string text = "", key = "";

    /// <summary>The line is given by <see cref="key"/>. A plain one is translated too, if a phrase has it for its key.</summary>
    public bool localized;

    public ActionCharacter.Corner corner;

    public override void Serialize(XElement xml)
    {
        xml.SetAttributeValue("corner", (int)corner);
        xml.SetFlag("localized", localized);
        xml.SetAttributeValue(localized ? "key" : "text", localized ? key : text);
    }

    public override void Deserialize(XElement xml)
    {
        (corner, localized) = (xml.Choice<ActionCharacter.Corner>("corner"), xml.Flag("localized", false));
        (key, text) = localized ? (xml.Words("key"), "") : ("", xml.Words("text"));
    }

    public override IEnumerator Logic()
    {
        dialogue.Say(Phrases.GetOrSelf(localized ? key : text), corner);
        yield break;
    }

    public override string GetDetails() => $"{corner}: {(localized ? $"@{key}" : text)}";

    public override IEnumerable<(string Key, string Value)> GetState() => [("Last Speach", GetDetails())];
}
