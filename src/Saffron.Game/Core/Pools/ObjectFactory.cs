/*
 * Lets a pool whose idle stack is empty get a new object without knowing whether a delegate or a
 * parameterless constructor makes it.
 */
namespace Saffron.Game.Core.Pools;

/// <summary>Makes the objects that a <see cref="Pool{T}"/> lacks.</summary>
public interface IObjectFactory<out T>
{
    T Create();
}

public sealed class CustomObjectFactory<T>(Func<T> factoryMethod) : IObjectFactory<T>
{
    public T Create() => factoryMethod();
}

public sealed class DefaultObjectFactory<T> : IObjectFactory<T> where T : new()
{
    public T Create() => new();
}

public sealed class ObjectFactory;
