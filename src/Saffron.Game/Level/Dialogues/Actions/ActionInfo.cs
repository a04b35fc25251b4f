using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>One step of a <see cref="Dialogue"/>'s script, stored as an element that is named after its class.</summary>
public abstract partial class ActionInfo
{
    public static readonly IReadOnlyDictionary<string, Type> types = typeof(ActionInfo).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ActionInfo)) && !type.IsAbstract).ToDictionary(type => type.Name);

    /// <summary>Set when the run starts.</summary>
    public Dialogue dialogue = null!;

    public string name => GetName(GetType().Name);

    /// <summary>Null for an element that names no action or cannot be read.</summary>
    public static ActionInfo? Parse(XElement xml)
    {
        if (!types.TryGetValue(xml.Name.LocalName, out var type))
            return null;
        try
        {
            var action = (ActionInfo)Activator.CreateInstance(type)!;
            action.Deserialize(xml);
            return action;
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            return null;
        }
    }

    public static XElement ToXML(ActionInfo action)
    {
        var xml = new XElement(action.GetType().Name);
        action.Serialize(xml);
        return xml;
    }

    /// <summary>"ActionAddBomb" gives "Add Bomb".</summary>
    public static string GetName(string raw) => InnerCapital().Replace(Prefix().Replace(raw, ""), " $0");

    public override string ToString() => name;

    public abstract void Serialize(XElement xml);

    public abstract void Deserialize(XElement xml);

    /// <summary>The action's turn. The script goes on when it ends.</summary>
    public abstract IEnumerator Logic();

    public virtual void OnDialogueStart() { }

    /// <summary>Heard by every action of the script, whichever has its turn.</summary>
    public virtual void OnActionStart(ActionInfo current) { }

    public virtual void OnActionComplete(ActionInfo current) { }

    /// <summary>Also called for a dialogue that is cut short, or that never started.</summary>
    public virtual void OnDialogueComplete() { }

    public virtual void OnDialogueCreated() { }

    /// <summary>The templates that it copies.</summary>
    public virtual IEnumerable<ILiveContent?> Brings() => [];

    /// <summary>What the action leaves changed, for someone editing the script.</summary>
    public virtual IEnumerable<(string Key, string Value)> GetState() => [];

    public virtual string GetDetails() => "";

    [GeneratedRegex("^Action")]
    private static partial Regex Prefix();

    [GeneratedRegex("(?<!^)[A-Z]")]
    private static partial Regex InnerCapital();
}
