namespace Saffron.Game.Social.Avatars;

/// <summary>
/// Shows, hides, or locks the buttons of objects by whether the social network is in one mode. Where the network is turned off
/// for good and the mask does not ask for that, its targets go and the mask with them. It acts only where a template places it.
/// </summary>
public sealed class FacebookModeMask : Component
{
    /// <summary>What a mask does to an object whose test holds or fails.</summary>
    public enum ComparisonAction { Deactivate = 0, LockButton = 1 }

    public FacebookMode targetMode = FacebookMode.Online;
    public ComparisonAction action = ComparisonAction.Deactivate;

    /// <summary>Turns the test over: the objects show, or their buttons work, while the mode is any other.</summary>
    public bool negative;

    /// <summary>Acts on every child of the mask's own object instead of <see cref="targets"/>.</summary>
    public bool allChild;
    public List<SceneObject> targets = [];

    protected override void OnStart()
    {
        Refresh();
        ItemCounter.refresh.Add(Refresh);
    }

    protected override void OnDestroy() => ItemCounter.refresh.Remove(Refresh);

    public void Refresh()
    {
        if (!Object.Exists())
            return;
        var mode = Online.main.Exists() ? Online.main.mode : FacebookMode.NA;
        var value = (mode == targetMode) != negative;
        foreach (var target in allChild ? Object.Children : [.. targets])
            Apply(target, value);
        if (mode != FacebookMode.Disabled || targetMode == FacebookMode.Disabled)
            return;
        targets.ForEach(target => target.Destroy());
        ItemCounter.refresh.Remove(Refresh);
        DestroyComponent();
    }

    private void Apply(SceneObject target, bool value)
    {
        if (target.IsDead)
            return;
        if (action == ComparisonAction.Deactivate)
            target.SetActive(value);
        else if (target.Get<Button>() is { } button)
            button.Interactable = value;
    }
}
