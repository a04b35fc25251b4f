/*
 * Copies the state reachable from chosen fields and later writes it back into the same objects.
 * Add reads a field and hands its value to Visit, which calls Add for each field of an object and
 * itself for array items, so the two recurse through the graph. Restore then replays the recorded
 * fields and arrays, so each Add must come before the change it is to undo.
 */
using System.Reflection;
using System.Text;

namespace Saffron.Engine.Hosting;

/// <summary>
/// The values of some fields and of everything mutable behind them, to be put back in place: objects keep their identity,
/// so it works behind <c>readonly</c> fields too. It does not look into process-wide assets, natives or delegates.
/// </summary>
sealed class ObjectGraphSnapshot
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Type[] MutableLibraryTypes =
        [typeof(Random), typeof(StringBuilder), typeof(Lazy<>), typeof(CancellationTokenSource), typeof(TaskCompletionSource), typeof(Task)];

    readonly List<(object? Owner, FieldInfo Field, object? Value)> fields = [];
    readonly List<(Array Array, Array Items)> arrays = [];
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

    /// <summary>Remembers a field of <paramref name="owner"/>, which is null for a static one.</summary>
    public void Add(object? owner, FieldInfo field)
    {
        var value = field.GetValue(owner);
        // A struct's owner here is a boxed copy, so writing to it would restore nothing; the field
        // or array that holds the struct brings it back whole. Its value is still visited for the
        // objects behind it.
        if (!field.IsInitOnly && owner is not ValueType)
            fields.Add((owner, field, value));
        Visit(value);
    }

    public void Restore()
    {
        // A list that grew from 4 to 8 slots gets its old array and count back here, and that
        // array's items below.
        foreach (var (owner, field, value) in fields)
            field.SetValue(owner, value);
        foreach (var (array, items) in arrays)
            Array.Copy(items, array, items.Length);
    }

    void Visit(object? value)
    {
        // Marking a value before going into it ends cycles.
        if (value is null or string || value.GetType().IsPrimitive || !seen.Add(value))
            return;
        if (value is not Array array)
        {
            foreach (var field in FieldsOf(value.GetType()))
                Add(value, field);
        }
        else if (array.Length > 0)
        {
            arrays.Add((array, (Array)array.Clone()));
            if (!array.GetType().GetElementType()!.IsPrimitive)
            {
                foreach (var item in array)
                    Visit(item);
            }
        }
    }

    FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var known))
            return known;
        var found = new List<FieldInfo>();
        // Reflection omits a base class's private fields, so each level is asked for its own.
        for (var level = MayChange(type) ? type : null; level != null; level = level.BaseType)
            found.AddRange(level.GetFields(OwnFields).Where(field => !field.FieldType.IsPointer && !Statics.IsProcessWide(field)));
        return fieldsByType[type] = [.. found];
    }

    static bool MayChange(Type type)
    {
        if (type.IsEnum || type.IsSubclassOf(typeof(Delegate)))
            return false;
        if (Statics.IsOurs(type.Assembly))
            return !Statics.IsProcessWide(type);
        // A nested type is judged by the type around it, and a closed generic by its definition:
        // Lazy<int> matches Lazy<>.
        var family = type.DeclaringType ?? type;
        return type.IsValueType
            || type.Namespace is "System.Collections" or "System.Collections.Generic" or "System.Collections.Concurrent"
                or "System.Collections.ObjectModel"
            || MutableLibraryTypes.Contains(family.IsGenericType ? family.GetGenericTypeDefinition() : family);
    }
}
