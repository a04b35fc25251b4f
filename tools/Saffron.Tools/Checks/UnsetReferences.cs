using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Saffron.Tools.Checks;

/// <summary>Finds the references to objects, components, pictures and sounds that may not be null, yet are.</summary>
public static class UnsetReferences
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Type[] Referents = [typeof(SceneObject), typeof(UIRect), typeof(Component), typeof(Sprite), typeof(SoundClip)];
    static readonly NullabilityInfoContext nullability = new();
    static readonly Dictionary<Type, FieldInfo[]> required = [];

    /// <summary>The names of such fields, leaving out running state: what is [NotCopied], and what the component sets itself.</summary>
    public static IEnumerable<string> Of(Component component)
    {
        var type = component.GetType();
        if (!required.TryGetValue(type, out var fields))
        {
            var levels = LevelsOf(type).ToList();
            var code = levels.SelectMany(CodeOf).ToList();
            required[type] = fields = [.. levels.SelectMany(level => level.GetFields(Own)).Where(field => IsRequired(field) && !IsSetBy(code, field))];
        }
        return fields.Where(field => field.GetValue(component) switch
        {
            IEnumerable<object?> items => items.Any(item => item is null),
            var value => value is null,
        }).Select(NameOf);
    }

    static IEnumerable<Type> LevelsOf(Type type) => type == typeof(Component) ? [] : LevelsOf(type.BaseType!).Append(type);

    static string NameOf(FieldInfo field) => field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    static bool IsRequired(FieldInfo field)
    {
        var declared = nullability.Create(field);
        var held = field.FieldType.IsAssignableTo(typeof(IEnumerable)) ? declared.ElementType ?? declared.GenericTypeArguments.FirstOrDefault() : declared;
        return declared.ReadState == NullabilityState.NotNull && held?.ReadState == NullabilityState.NotNull
            && Referents.Any(held.Type.IsAssignableTo) && !field.IsDefined(typeof(NotCopiedAttribute));
    }

    /// <summary>The instance methods and getters of a type, with the bodies of its routines and tasks.</summary>
    static IEnumerable<MethodInfo> CodeOf(Type type) => type.GetMethods(Own).Except(type.GetProperties(Own).Select(property => property.SetMethod!))
        .SelectMany(method => method.GetCustomAttribute<StateMachineAttribute>()?.StateMachineType.GetMethods(Own) ?? [method]);

    // Looks for the bytes of a store to the field, or of a call to its setter: a chance match of all five is as good as impossible.
    static bool IsSetBy(List<MethodInfo> code, FieldInfo field)
    {
        var setter = field.DeclaringType!.GetProperty(NameOf(field), Own)?.SetMethod;
        byte[][] writes = setter is null
            ? [Instruction(OpCodes.Stfld, field)]
            : [Instruction(OpCodes.Stfld, field), Instruction(OpCodes.Call, setter), Instruction(OpCodes.Callvirt, setter)];
        // Inside a generic type fields go by other tokens, so those are given the benefit of the doubt.
        return field.DeclaringType.IsGenericType || code.Exists(method => method.Module == field.Module
            && method.GetMethodBody()?.GetILAsByteArray() is { } body && writes.Any(write => body.IndexOf(write) >= 0));
    }

    static byte[] Instruction(OpCode operation, MemberInfo operand) => [(byte)operation.Value, .. BitConverter.GetBytes(operand.MetadataToken)];
}
