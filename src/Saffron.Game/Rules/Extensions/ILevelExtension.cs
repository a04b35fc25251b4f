namespace Saffron.Game.Rules.Extensions;

[NotRunning]
public abstract class ILevelExtension : ILiveContent
{
    public LevelExtensionInfo info = null!;

    public abstract void Setup(LevelExtensionInfo info);

    public sealed class LevelExtensionInfo(ILevelExtension? template)
    {
        public ILevelExtension? template = template;

        public static LevelExtensionInfo CteateAndDeserialize(System.Xml.Linq.XElement xml) => new(null);

        public System.Xml.Linq.XElement Serialize(string name) => new(name);

        public LevelExtensionInfo Clone() => new(template);
    }
}
