namespace Saffron.Engine.Scenes;

/// <summary>A load or unload under way. They happen between frames, in the order asked.</summary>
[Shared]
public sealed class SceneLoad : IWaitable
{
    /// <summary>The progress at which a load waits while its activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    private static readonly List<SceneLoad> pending = [];

    private readonly Action activate;

    private SceneLoad(Action activate) => this.activate = activate;

    public float Progress { get; private set; }

    /// <summary>Clear it in the frame of the request to hold the scene back.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress == 1;

    public Signal Completed { get; } = new();

    internal static SceneLoad Begin(Action activate)
    {
        pending.Add(new(activate));
        return pending[^1];
    }

    internal static void RunPending()
    {
        for (int i = 0, count = pending.Count; i < count; i++)
            pending[i].Advance();
        pending.RemoveAll(static load => load.IsDone);
    }

    private void Advance()
    {
        Progress = AllowActivation ? 1 : ReadyProgress;
        if (!IsDone)
            return;
        try
        {
            activate();
            Completed.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("A scene failed to load.", exception);
        }
    }
}
