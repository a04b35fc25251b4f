using System.Reflection;

namespace Saffron.Game.Core.Utilities;

public static class EnumExtension
{
    /// <summary>The member's <see cref="StringValueAttribute"/>, or its name when it has none.</summary>
    public static string GetEnumStringValue(this Enum value)
    {
        var name = value.ToString();
        return value.GetType().GetField(name)?.GetCustomAttribute<StringValueAttribute>()?.Value ?? name;
    }
}

/// <summary>The text that an enum member stands for: a storage key or an address.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string value) : Attribute
{
    public string Value => value;
}
