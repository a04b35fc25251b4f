using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;

namespace Saffron.Engine.Scenes;

/// <summary>
/// How values of one type are copied. Our own plain classes, closures, arrays and collections are duplicated; handlers are
/// bound to their target's counterpart; scene objects outside the copy, shared assets and other libraries' objects are kept.
/// </summary>
[ProcessWide]
internal sealed class CopyPlan
{
    private const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CopyPlan> plans = [];
    private static readonly MethodInfo RepointMethod = typeof(Copier).GetMethod(nameof(Copier.Repoint), 0, [typeof(object)])!;

    private CopyPlan(Type type)
    {
        if (type.IsSubclassOf(typeof(Component)))
            RepointFields = Compile(type);
        else if (type.IsDefined(typeof(NotCopiedAttribute)))
            Copy = static (_, _) => null;
        else if (IsAlwaysKept(type))
            return;
        else if (type.IsSubclassOf(typeof(Delegate)))
            Copy = static (value, copier) => Rebind((Delegate)value, copier);
        else if (type.IsSZArray)
            Copy = Generic(nameof(CopyArray), type.GetElementType()!);
        else if (type.IsArray)
            Copy = static (value, copier) => copier.CopyShallow(value);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            Copy = Generic(nameof(CopyDictionary), type.GenericTypeArguments);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>))
            Copy = Generic(nameof(CopySet), type.GenericTypeArguments);
        else if (type.IsValueType || type == typeof(StringBuilder) || IsCollection(type) || IsOurData(type))
            (RepointFields, Copy) = (Compile(type), CopyFields);
    }

    private static readonly Func<object, Copier, object?> Kept = static (value, _) => value;

    public Func<object, Copier, object?> Copy { get; } = Kept;

    /// <summary>Turns a shallow clone into a true copy. Null when a shallow clone is one already.</summary>
    public Action<object, Copier>? RepointFields { get; }

    public static CopyPlan For(Type type) => plans.TryGetValue(type, out var plan) ? plan : plans[type] = new(type);

    private bool Keeps => RepointFields is null && Copy == Kept;

    /// <summary>
    /// Works out how every part of this tree and what its parts hold is copied, without copying it, so that its first copy only
    /// copies: each way of mending a type's fields is run once, on a copier that keeps every value, and so is compiled now. Since
    /// nothing is copied, nothing is left for the collector. It pauses after each component, for a caller that spreads the work
    /// over frames.
    /// </summary>
    public static IEnumerable<Component> Foreseeing(SceneObject tree)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var run = new HashSet<CopyPlan>();
        foreach (var node in tree.SelfAndDescendants())
        {
            for (var i = 0; i < node.Components.Length; i++)
            {
                var component = node.Components[i];
                Fields(component, For(component.GetType()));
                yield return component;
            }
        }

        void Value(object? value)
        {
            if (value is null or string or SceneObject or UIRect or Component || !seen.Add(value))
                return;
            var type = value.GetType();
            var plan = For(type);
            if (value is Delegate handlers)
            {
                foreach (var handler in Delegate.EnumerateInvocationList(handlers))
                    Value(handler.Target);
            }
            else if (value is Array array && !type.GetElementType()!.IsPrimitive)
            {
                foreach (var item in array)
                    Value(item);
            }
            else if (!plan.Keeps)
                Fields(value, plan);
        }

        void Fields(object value, CopyPlan plan)
        {
            if (plan.RepointFields is null && value is not IEnumerable)
                return;
            if (plan.RepointFields is { } mend && run.Add(plan))
                mend(value, Copier.Keeping);
            if (value is IEnumerable items && value.GetType().Namespace == typeof(List<>).Namespace)
            {
                foreach (var item in items)
                    Value(item);
                return;
            }
            foreach (var field in FieldsOf(value.GetType()))
            {
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum && !field.FieldType.IsPointer)
                    Value(field.GetValue(value));
            }
        }
    }

    private static bool IsAlwaysKept(Type type) => type == typeof(string) || type.IsDefined(typeof(SharedAttribute));

    private static bool IsCollection(Type type) => type.Namespace == typeof(List<>).Namespace && typeof(IEnumerable).IsAssignableFrom(type);

    private static bool IsOurData(Type type) =>
        Discovery.IsOurs(type.Assembly.GetName()) && type != typeof(SceneObject) && type != typeof(UIRect) && FieldsOf(type).Any();

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type.GetFields(DeclaredFields).Concat(FieldsOf(type.BaseType));

    private static Func<object, Copier, object?> Generic(string method, params Type[] arguments) =>
        typeof(CopyPlan).GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(arguments).CreateDelegate<Func<object, Copier, object?>>();

    private object CopyFields(object value, Copier copier)
    {
        var copy = copier.CopyShallow(value);
        RepointFields?.Invoke(copy, copier);
        return copy;
    }

    private static Delegate? Rebind(Delegate handlers, Copier copier)
    {
        Delegate? rebound = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var target = copier.Repoint(handler.Target);
            if (ReferenceEquals(target, handler.Target))
                rebound = Delegate.Combine(rebound, handler);
            else if (target is not null)
                rebound = Delegate.Combine(rebound, Delegate.CreateDelegate(handler.GetType(), target, handler.Method));
        }
        return rebound;
    }

    private static T[] CopyArray<T>(object value, Copier copier)
    {
        var original = (T[])value;
        if (original.Length == 0)
            return original;
        var copy = (T[])copier.CopyShallow(original);
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            for (var i = 0; i < copy.Length; i++)
                copy[i] = copier.Repoint(copy[i]);
        }
        return copy;
    }

    // Hashed collections are filled anew, since a counterpart has another hash than its original.
    private static Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(object value, Copier copier) where TKey : notnull
    {
        var original = (Dictionary<TKey, TValue>)value;
        var copy = copier.Pair(original, new(original.Count, original.Comparer));
        foreach (var (key, item) in original)
            copy[copier.Repoint(key)] = copier.Repoint(item);
        return copy;
    }

    private static HashSet<T> CopySet<T>(object value, Copier copier)
    {
        var original = (HashSet<T>)value;
        var copy = copier.Pair(original, new(original.Comparer));
        foreach (var item in original)
            copy.Add(copier.Repoint(item));
        return copy;
    }

    // Emitted, not reflected: every chip that drops in is a copy, and only emitted code may write readonly fields quickly.
    private static Action<object, Copier>? Compile(Type type)
    {
        var paths = PathsToMend(type, []).ToList();
        if (paths.Count == 0)
            return null;
        var method = new DynamicMethod($"Repoint{type.Name}", null, [typeof(object), typeof(Copier)], typeof(CopyPlan), skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var path in paths)
        {
            var field = path[^1];
            LoadHolder(path);
            if (field.IsDefined(typeof(NotCopiedAttribute)))
            {
                il.Emit(OpCodes.Ldflda, field);
                il.Emit(OpCodes.Initobj, field.FieldType);
                continue;
            }
            il.Emit(OpCodes.Ldarg_1);
            LoadHolder(path);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Call, RepointMethod);
            il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, Copier>>();

        void LoadHolder(FieldInfo[] path)
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
            foreach (var inner in path[..^1])
                il.Emit(OpCodes.Ldflda, inner);
        }
    }

    /// <summary>The fields that a shallow clone gets wrong, each as the path to it through nested structs.</summary>
    private static IEnumerable<FieldInfo[]> PathsToMend(Type type, FieldInfo[] prefix) =>
        FieldsOf(type).Where(field => !field.IsDefined(typeof(SharedAttribute))).SelectMany(field => field.FieldType switch
        {
            _ when field.IsDefined(typeof(NotCopiedAttribute)) => [[.. prefix, field]],
            { IsPrimitive: true } or { IsEnum: true } or { IsPointer: true } => [],
            { IsValueType: true } inner => PathsToMend(inner, [.. prefix, field]),
            var held => IsAlwaysKept(held) ? [] : [[.. prefix, field]],
        });
}
