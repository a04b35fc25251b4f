namespace Saffron.Game.Core.Authoring;

/// <summary>The name under which authoring tools show a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LabelAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Tells authoring tools that a field holds a template with a component of the given type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentSelector(Type type) : Attribute
{
    public Type targetType => type;
}
