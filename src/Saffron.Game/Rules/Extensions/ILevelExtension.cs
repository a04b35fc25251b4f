using System.Xml.Linq;

namespace Saffron.Game.Rules.Extensions;

/// <summary>An add-on that a level design names and configures, such as walls or a dialogue. It is made once the board is built.</summary>
public abstract partial class ILevelExtension : ILiveContent
{
    public LevelExtensionInfo info = null!;

    public abstract void Setup(LevelExtensionInfo info);

    /// <summary>The templates that it copies as its level starts, besides itself.</summary>
    public virtual IEnumerable<ILiveContent?> Brings(LevelExtensionInfo info) => [];

    /// <summary>Writes its element of the saved session.</summary>
    public virtual void Serialize(XElement xml) => info.Serialize(xml);

    public virtual void Deserialize(XElement xml) => info.Deserialize(xml);
}
