using System.Reflection;

namespace Saffron.Game.Core.Utilities;

public static partial class Utils
{
    public static T[] EnumValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>Every other type of <typeparamref name="T"/>'s module that derives from it or implements it, abstract ones too.</summary>
    public static List<Type> FindInheritorTypes<T>() =>
        [.. typeof(T).Module.GetTypes().Where(type => type != typeof(T) && type.IsAssignableTo(typeof(T)))];

    public static T? GetAttribute<T>(this Type type) where T : Attribute => type.GetAttributes<T>().FirstOrDefault();

    public static IEnumerable<T> GetAttributes<T>(this Type type) where T : Attribute => type.GetCustomAttributes<T>();
}
