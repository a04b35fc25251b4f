/*
 * Passes its colour to the painters beneath it, one of which Layout adds to the icon. Set the
 * colour after Layout, or the icon's painter misses it.
 */
namespace Saffron.Game.Level.Hud;

/// <summary>Counts the chips of one colour.</summary>
public class TargetCounterColor : TargetCounter
{
    public ItemColor color
    {
        get;
        set
        {
            field = value;
            // Inactive children are included, so that they have the right colour when shown.
            foreach (var painter in Object.GetAllInChildren<SetSpriteColor>(includeInactive: true))
                painter.SetColor(value);
        }
    }

    public override SceneObject Layout(string picture)
    {
        var root = base.Layout(picture);
        icon.Object.Add(SetSpriteColor.Swapping(RealColors.Chip));
        return root;
    }

    public override string ToString() => $"{color}:{GetCounterValue()}";
}
