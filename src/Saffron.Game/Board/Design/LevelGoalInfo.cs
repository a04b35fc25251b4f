using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>One goal of a level design. Its template is null when the level names one that does not exist.</summary>
public sealed class LevelGoalInfo(ILevelGoal? template) : ParameterOwner
{
    public ILevelGoal? template { get; } = template;

    public static LevelGoalInfo Deserialize(XElement xml) =>
        new(Content.GetTemplate<ILevelGoal>(xml.Text("type"))) { parameters = ReadParameters(xml.Elements("param")) };

    public XElement Serialize(string elementName = "goal") => new(elementName, new XAttribute("type", template?.Name ?? ""), WriteParameters("param"));

    /// <summary>The copy shares this goal's parameters.</summary>
    public LevelGoalInfo Clone() => new(template) { parameters = parameters };
}
