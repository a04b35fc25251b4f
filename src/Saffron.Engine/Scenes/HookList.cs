using System.Reflection;

namespace Saffron.Engine.Scenes;

/// <summary>The enabled components that override one per-frame hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> members = [];

    private int Bit => 1 << (int)hook;

    public void Offer(Component component, int overriddenHooks)
    {
        if ((overriddenHooks & ~component.ListedFor & Bit) == 0)
            return;
        component.ListedFor |= Bit;
        members.Add(component);
    }

    /// <summary>Calls the hook, and drops those that were disabled since the last run. Newcomers wait for the next.</summary>
    public void Run()
    {
        int count = members.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedFor &= ~Bit;
                continue;
            }
            members[kept++] = component;
            if (component.HasStarted)
                component.Call(hook);
        }
        members.RemoveRange(kept, count - kept);
    }
}

/// <summary>Which per-frame hooks a component type overrides, as bits: the others cost it nothing.</summary>
[ProcessWide]
internal static class OverriddenHooks
{
    private static readonly Dictionary<Type, int> known = [];

    public static int Of(Type type)
    {
        if (!known.TryGetValue(type, out var bits))
            known[type] = bits = Bit(type, Hook.Update) | Bit(type, Hook.FixedStep) | Bit(type, Hook.LateUpdate);
        return bits;
    }

    private static int Bit(Type type, Hook hook)
    {
        var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method?.DeclaringType == typeof(Component) ? 0 : 1 << (int)hook;
    }
}
