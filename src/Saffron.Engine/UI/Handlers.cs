namespace Saffron.Engine.UI;

/// <summary>Finds pointer handlers and hands them events. A component that passes touches on to what lies behind uses it too.</summary>
public static class Handlers
{
    /// <summary>The nearest object, from this one upwards, with an enabled handler of a kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? node) where T : IPointerHandler
    {
        while (node is not null && !Has<T>(node))
            node = node.Parent;
        return node;
    }

    public static void Down(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerDownHandler>(target, pointer, static (handler, e) => handler.OnPointerDown(e));

    public static void Up(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerUpHandler>(target, pointer, static (handler, e) => handler.OnPointerUp(e));

    public static void Click(SceneObject? target, PointerEvent pointer) =>
        Send<IClickHandler>(target, pointer, static (handler, e) => handler.OnClick(e));

    internal static bool Has<T>(SceneObject node) where T : IPointerHandler
    {
        foreach (var component in node.Components)
            if (component is T && component.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>A handler that throws is logged, and the others still hear.</summary>
    internal static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : IPointerHandler
    {
        foreach (var component in target is null ? [] : target.Components)
        {
            try
            {
                if (component is T handler && component.IsActiveAndEnabled)
                    call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Error($"{component} failed to answer the pointer.", exception);
            }
        }
    }
}
