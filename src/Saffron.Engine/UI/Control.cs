namespace Saffron.Engine.UI;

/// <summary>Something that the player operates. It has no look of its own: a theme watches its state.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>When false it still stops touches, but does not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it answers now: enabled, interactable, and in no group that is not.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable && UIGroup.AllowsInteraction(Object);

    [field: NotCopied]
    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected override void OnDisable() => IsPressed = false;
}
