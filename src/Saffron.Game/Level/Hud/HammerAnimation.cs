namespace Saffron.Game.Level.Hud;

/// <summary>Relays two moments of a hammer's clip.</summary>
public sealed class HammerAnimation : Component
{
    public readonly Signal onHitEvent = new(), onEndEvent = new();

    public void Hit() => onHitEvent.Invoke();

    public void Complete() => onEndEvent.Invoke();
}
