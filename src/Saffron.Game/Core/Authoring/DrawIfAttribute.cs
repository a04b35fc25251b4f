namespace Saffron.Game.Core.Authoring;

public enum DisablingType { ReadOnly, DontDraw }

/// <summary>Tells authoring tools to lock or hide a field unless another has a given value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DrawIfAttribute(string propertyName, object value, DisablingType disabling = DisablingType.DontDraw) : Attribute
{
    public string comparedPropertyName => propertyName;

    public object comparedValue => value;

    public DisablingType disablingType => disabling;
}
