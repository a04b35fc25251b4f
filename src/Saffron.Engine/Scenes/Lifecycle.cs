/*
 * Holds what Enlist and DestroyLater queue until RunStarts and RunDestructions drain it, oldest
 * first. Enlist also offers the component to the three hook lists, which keep at most one place
 * for it. The lists skip a component that has not started, so its updates begin only after
 * RunStarts has reached it.
 */
namespace Saffron.Engine.Scenes;

/// <summary>The hooks that wait for their place in the frame: starts, updates and destruction.</summary>
internal static class Lifecycle
{
    private static readonly Queue<Component> unstarted = new();
    private static readonly Queue<object> doomed = new();

    public static HookList Updates { get; } = new(Hook.Update);

    public static HookList FixedSteps { get; } = new(Hook.FixedStep);

    public static HookList LateUpdates { get; } = new(Hook.LateUpdate);

    public static void Enlist(Component component)
    {
        var hooks = OverriddenHooks.Of(component.GetType());
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        Updates.Offer(component, hooks);
        FixedSteps.Offer(component, hooks);
        LateUpdates.Offer(component, hooks);
    }

    public static void DestroyLater(object objectOrComponent) => doomed.Enqueue(objectOrComponent);

    public static void RunStarts()
    {
        // A component that a start hook enables joins this queue and is started within the same
        // call.
        while (unstarted.TryDequeue(out var component))
            component.Start();
    }

    public static void RunDestructions()
    {
        while (doomed.TryDequeue(out var next))
        {
            if (next is Component component)
                component.Object.Remove(component);
            else
                ((SceneObject)next).DestroyNow();
        }
    }
}
