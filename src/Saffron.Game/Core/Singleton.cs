namespace Saffron.Game.Core;

/// <summary>A plain object of which one is made when it is first asked for.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? instance;

    public static T GetInstance() => instance ??= new T();

    public virtual void DestroyInstance() => instance = null;
}
