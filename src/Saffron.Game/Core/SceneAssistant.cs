namespace Saffron.Game.Core;

/// <summary>A scene service that publishes itself as it is constructed, before anything in its scene wakes.</summary>
public abstract class SceneAssistant<T> : Component where T : SceneAssistant<T>
{
    /// <summary>The latest instance. Code that can run outside its scene asks <c>main.Exists()</c> first.</summary>
    public static T main { get; private set; } = null!;

    protected override void OnConstruct() => main = (T)this;
}
