namespace Saffron.Game.Progression.Wheel;

/// <summary>One sector of the lucky wheel and what it pays.</summary>
public sealed class RouletteSlot : Component
{
    public int index;
    public Sprite? icon;
    public int count;

    /// <summary><see cref="ItemID.coin"/> pays coins.</summary>
    public ItemID itemID;

    /// <summary>Where it sits on the wheel when the wheel stands at 0, in the wheel's units.</summary>
    public Vector2 rest;

    /// <summary>The sector's picture and amount: they turn round the wheel with it, but always stand upright.</summary>
    public List<SceneObject> upright = [];
}
