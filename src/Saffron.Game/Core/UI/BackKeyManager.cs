namespace Saffron.Game.Core.UI;

public interface IBackKeySingleClickHandler
{
    void OnBackKeySingleClicked();
}

public interface IBackKeyDoubleClickHandler
{
    void OnBackKeyDoubleClicked();
}

/// <summary>Gives a press of the back key to the latest handler, and a second press soon after to the latest double-press handler.</summary>
public sealed class BackKeyManager : Component
{
    private const float DoublePressSeconds = 1;

    private static readonly Handlers<IBackKeySingleClickHandler> _onSingleClickQueue = new();
    private static readonly Handlers<IBackKeyDoubleClickHandler> _onDoubleClickQueue = new();

    private float windowEnd = float.NegativeInfinity;

    public static BackKeyManager? Instance { get => field.OrNull(); private set; }

    public static void SubscriptSingleClick(IBackKeySingleClickHandler handler) => _onSingleClickQueue.Add(handler);

    public static void SubscriptDoubleClick(IBackKeyDoubleClickHandler handler) => _onDoubleClickQueue.Add(handler);

    /// <summary>Removes the handler only if it is on top; null removes whichever is.</summary>
    public static void UnSubscriptSingleClick(IBackKeySingleClickHandler? handler) => _onSingleClickQueue.Pop(handler);

    /// <inheritdoc cref="UnSubscriptSingleClick"/>
    public static void UnSubscriptDoubleClick(IBackKeyDoubleClickHandler? handler) => _onDoubleClickQueue.Pop(handler);

    /// <summary>Removes a single-press handler wherever it lies, for a popup that may close beneath another.</summary>
    public static void Withdraw(IBackKeySingleClickHandler handler) => _onSingleClickQueue.Remove(handler);

    protected override void OnStart() => Instance = this;

    protected override void OnUpdate()
    {
        // While the game is paused, the key belongs to the screen that stands in front of it.
        if (!Keyboard.BackPressed || Application.IsPaused)
            return;
        var isSecond = Time.UnscaledNow < windowEnd;
        windowEnd = isSecond ? float.NegativeInfinity : Time.UnscaledNow + DoublePressSeconds;
        if (isSecond)
            _onDoubleClickQueue.Top()?.OnBackKeyDoubleClicked();
        else
            _onSingleClickQueue.Top()?.OnBackKeySingleClicked();
    }

    protected override void OnApplicationQuit()
    {
        _onSingleClickQueue.Clear();
        _onDoubleClickQueue.Clear();
    }

    private sealed class Handlers<T> : List<T> where T : class
    {
        public T? Top()
        {
            RemoveAll(static handler => handler is Component { IsDead: true });
            return Count > 0 ? this[^1] : null;
        }

        public void Pop(T? handler)
        {
            if (Top() is { } top && (handler is null || top.Equals(handler)))
                RemoveAt(Count - 1);
        }
    }
}
