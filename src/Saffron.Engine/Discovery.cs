using System.Reflection;

namespace Saffron.Engine;

/// <summary>Something found by <see cref="Discovery"/> whose place among its kind matters. Lower comes first.</summary>
public interface IOrdered
{
    int Order => 0;
}

/// <summary>Finds the classes that implement a registration interface, so that a feature adds files and edits no list.</summary>
[ProcessWide]
public static class Discovery
{
    private const string OwnPrefix = "Saffron";

    private static readonly List<Assembly> assemblies = [typeof(Discovery).Assembly];
    private static readonly Dictionary<Type, Type[]> implementers = [];

    public static IReadOnlyList<Assembly> Assemblies => assemblies;

    /// <summary>Adds an assembly, and those of ours that it references, to the search.</summary>
    public static void Include(Assembly assembly)
    {
        if (assemblies.Contains(assembly))
            return;
        assemblies.Add(assembly);
        implementers.Clear();
        foreach (var reference in assembly.GetReferencedAssemblies().Where(IsOurs))
            Include(Assembly.Load(reference));
    }

    /// <summary>The concrete classes assignable to <typeparamref name="T"/>, by full name.</summary>
    public static IReadOnlyList<Type> TypesOf<T>()
    {
        if (!implementers.TryGetValue(typeof(T), out var types))
        {
            implementers[typeof(T)] = types =
            [
                .. assemblies.SelectMany(assembly => assembly.GetTypes())
                    .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
                    .Where(typeof(T).IsAssignableFrom)
                    .OrderBy(type => type.FullName, StringComparer.Ordinal),
            ];
        }
        return types;
    }

    /// <summary>A new instance of each class with a parameterless constructor, by <see cref="IOrdered.Order"/>, then name.</summary>
    public static List<T> Create<T>() =>
    [
        .. TypesOf<T>().Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => (T)Activator.CreateInstance(type)!)
            .OrderBy(found => (found as IOrdered)?.Order ?? 0),
    ];

    internal static bool IsOurs(AssemblyName name) => name.Name?.StartsWith(OwnPrefix, StringComparison.Ordinal) == true;
}
