using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>An entry of a level design that carries named parameters.</summary>
[Shared]
public abstract class ParameterOwner
{
    public List<LevelParameter> parameters { get; set; } = [];

    /// <summary>The first parameter of that name. One that is missing is created with the defaults, and kept.</summary>
    public LevelParameter this[string name]
    {
        get
        {
            if (Find(name) is { } found)
                return found;
            parameters.Add(new(name));
            return parameters[^1];
        }
    }

    public bool HasParameter(string name) => Find(name) is not null;

    protected static List<LevelParameter> ReadParameters(IEnumerable<XElement> elements) => [.. elements.Select(LevelParameter.Deserialize)];

    protected IEnumerable<XElement> WriteParameters(string elementName) => parameters.Select(parameter => parameter.Serialize(elementName));

    protected List<LevelParameter> CloneParameters() => parameters.ConvertAll(parameter => parameter.Clone());

    private LevelParameter? Find(string name) => parameters.Find(parameter => parameter.name == name);
}
