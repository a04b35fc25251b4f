using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Saffron.Engine.Storage;

/// <summary>
/// The one JSON form of records and tables: compact, public fields and auto-properties under their exact names, enums as
/// numbers. Computed properties are left out. A member that is missing, or null where it may not be, keeps its initial value.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepToStoredMembers } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The value is null.");

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text)!;
            return true;
        }
        catch (Exception error) when (Damage.Caused(error))
        {
            value = default;
            return false;
        }
    }

    static void KeepToStoredMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToArray())
        {
            if (member.Set is null && member.AssociatedParameter is null)
            {
                if (FieldBehind(member) is { } field)
                    member.Set = field.SetValue;
                else
                    type.Properties.Remove(member);
            }
            if (member is { Set: { } set, IsGetNullable: false, PropertyType.IsValueType: false })
            {
                member.Set = (owner, value) =>
                {
                    if (value is not null)
                        set(owner, value);
                };
            }
        }
    }

    static FieldInfo? FieldBehind(JsonPropertyInfo member) => member.AttributeProvider is PropertyInfo property
        ? member.DeclaringType.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        : member.AttributeProvider as FieldInfo;
}
