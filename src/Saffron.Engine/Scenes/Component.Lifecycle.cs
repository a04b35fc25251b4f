/*
 * Moves a component through its life by comparing a few flags with the state of its object.
 * Refresh does nothing until Construct has run, then wakes, enables or disables as due. Enabling
 * also enlists the component with Lifecycle, which calls Start later. Each flag is set before its
 * hook runs, because a hook may call back into these methods and must not be run twice.
 */
namespace Saffron.Engine.Scenes;

internal enum Hook
{
    Construct, Wake, Enable, Start, Update, FixedStep, LateUpdate, Disable, Destroy,
    Pause, Resume, Quit, Resized, ChildResized, ChildrenChanged, ParentChanged,
}

public abstract partial class Component
{
    [NotCopied] private CancellationTokenSource? lifetime;
    [NotCopied] private bool isConstructed;
    [NotCopied] private bool isDying;

    [field: NotCopied]
    internal bool IsAwake { get; private set; }

    [field: NotCopied]
    internal bool HasStarted { get; private set; }

    /// <summary>The per-frame hooks, as bits, in whose lists this component has a place.</summary>
    [field: NotCopied]
    internal int ListedFor { get; set; }

    internal void Construct()
    {
        if (isConstructed)
            return;
        isConstructed = true;
        Call(Hook.Construct);
    }

    /// <summary>Runs whichever of wake, enable and disable are due. Any of them may change what is due.</summary>
    internal void Refresh()
    {
        if (!isConstructed)
            return;
        if (!IsAwake && !isDying && Object.IsActiveInScene)
        {
            IsAwake = true;
            Call(Hook.Wake);
        }
        // Worked out after the wake hook, which may have changed it. If OnWake sets Enabled to
        // false, the setter's nested Refresh and this one both find due and IsActiveAndEnabled
        // false, so neither hook runs.
        var due = Enabled && !isDying && Object.IsActiveInScene;
        if (due == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = due;
        if (due)
            Lifecycle.Enlist(this);
        Call(due ? Hook.Enable : Hook.Disable);
    }

    /// <summary>
    /// A component switched off and on before its first start is queued twice; the first call
    /// starts it and the second finds HasStarted set.
    /// </summary>
    internal void Start()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;
        HasStarted = true;
        Call(Hook.Start);
    }

    internal void Dismantle()
    {
        if (isDying)
            return;
        isDying = true;
        // With isDying set nothing is due any more, so this runs the disable hook if the component
        // was enabled, and cannot wake it.
        Refresh();
        if (IsAwake)
            Call(Hook.Destroy);
        StopAllRoutines();
    }

    internal void Die()
    {
        IsDead = true;
        // The source exists only if Lifetime was read earlier; from now on Lifetime answers with a
        // cancelled token instead of creating one.
        lifetime?.Cancel();
    }

    /// <summary>A hook that throws is logged, and everything else goes on.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Construct: OnConstruct(); break;
                case Hook.Wake: OnWake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause: OnApplicationPause(true); break;
                case Hook.Resume: OnApplicationPause(false); break;
                case Hook.Quit: OnApplicationQuit(); break;
                case Hook.Resized: OnResized(); break;
                case Hook.ChildResized: OnChildResized(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{hook} of {this} failed.", exception);
        }
    }
}
