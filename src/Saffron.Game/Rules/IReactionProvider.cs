using System.Xml.Linq;

namespace Saffron.Game.Rules;

/// <summary>A reaction to every move that joins a session during play. A saved one is remade by its parameterless constructor.</summary>
public interface IReactionProvider
{
    Func<IEnumerator> GetReactorLogic();

    void Serialize(XElement xml);

    void Deserizalie(XElement xml);
}
