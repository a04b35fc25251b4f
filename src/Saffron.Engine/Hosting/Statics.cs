using System.Reflection;
using System.Runtime.CompilerServices;

namespace Saffron.Engine.Hosting;

/// <summary>
/// Puts every static of the engine, the services and the game back to what its initialiser made it, so that one process can
/// play game after game. Only <see cref="ProcessWideAttribute"/> statics and the compiler's caches are left alone.
/// </summary>
[ProcessWide]
public static class Statics
{
    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly HashSet<Type> tracked = [];
    static readonly HashSet<Assembly> remembered = [];
    static ObjectGraphSnapshot? snapshot;

    /// <summary>Notes the statics of the assemblies that <see cref="Discovery"/> knows. Call it before any of them changes.</summary>
    public static void Remember()
    {
        snapshot ??= new ObjectGraphSnapshot();
        var types = Discovery.Assemblies.Where(remembered.Add).SelectMany(assembly => assembly.GetTypes()).ToList();
        foreach (var type in types.SelectMany(WithBases).Where(type => !type.ContainsGenericParameters))
            Track(type);
    }

    public static void Reset()
    {
        Remember();
        snapshot!.Restore();
    }

    /// <summary>
    /// Reflection cannot list the closed forms of a generic type unless classes derive from them, so any other generic type with
    /// statics reports each form itself: <c>static Pool() => Statics.Track(typeof(Pool&lt;T&gt;));</c>
    /// </summary>
    public static void Track(Type type)
    {
        if (snapshot == null || !tracked.Add(type))
            return;
        foreach (var field in StaticsOf(type))
            snapshot.Add(null, field);
    }

    /// <summary>The generic types whose statics a reset would miss. See <see cref="Track"/>.</summary>
    public static IEnumerable<Type> Untracked()
    {
        var types = Discovery.Assemblies.SelectMany(assembly => assembly.GetTypes()).ToList();
        var derivedFrom = types.SelectMany(type => WithBases(type).Skip(1))
            .Where(type => type.IsGenericType).Select(type => type.GetGenericTypeDefinition()).ToHashSet();
        return types.Where(type => type.IsGenericTypeDefinition && !type.IsAbstractClass() && !derivedFrom.Contains(type)
            && StaticsOf(type).Any() && (type.TypeInitializer == null || type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit)));
    }

    /// <summary>Tests and tools run the games, so their own statics outlive each.</summary>
    internal static bool IsOurs(Assembly assembly) => assembly.GetName().Name is "Saffron.Engine" or "Saffron.Services" or "Saffron.Game";

    internal static bool IsProcessWide(MemberInfo? member) => member != null
        && (member.IsDefined(typeof(ProcessWideAttribute), inherit: false)
            || IsProcessWide(member is FieldInfo field ? PropertyOver(field) : (member as Type)?.DeclaringType));

    static bool IsAbstractClass(this Type type) => type is { IsAbstract: true, IsSealed: false };

    static IEnumerable<FieldInfo> StaticsOf(Type type) => type.GetFields(OwnStatics).Where(field =>
        !field.IsLiteral && !type.Name.StartsWith('<') && IsOurs(type.Assembly) && !IsProcessWide(type) && !IsProcessWide(field)
        && !field.IsDefined(typeof(ThreadStaticAttribute)));

    static PropertyInfo? PropertyOver(FieldInfo field) => field.Name.StartsWith('<') && field.IsDefined(typeof(CompilerGeneratedAttribute))
        ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], OwnStatics | BindingFlags.Instance)
        : null;

    static IEnumerable<Type> WithBases(Type type)
    {
        for (var level = type; level != null; level = level.BaseType)
            yield return level;
    }
}
