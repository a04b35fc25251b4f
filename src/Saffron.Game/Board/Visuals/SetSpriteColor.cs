/*
 * Applies a play colour to whichever renderer sits on the same object, in the way that the action
 * field selects. SetColor either writes a tint from RealColors through the color property, or
 * finds a picture with GetSprite and writes it through the sprite property. Those properties hide
 * the differences between kinds of renderer, so a subclass can override SetColor and still use
 * them.
 */
using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Board.Visuals;

/// <summary>Tints the renderer on its object for a play colour, or gives it that colour's picture.</summary>
public class SetSpriteColor : Component
{
    public enum Action { ChangeColor, ChangeSprite }

    public Action action;

    [Shared] public IReadOnlyList<SpriteInfo> sprites = [];

    public Color color
    {
        get => Get<Renderer>() switch { RibbonRenderer ribbon => ribbon.StartColor, { } other => other.Color, _ => Color.White };
        set
        {
            // A ribbon takes the tint at both ends, though the getter reads back its start alone.
            if (Get<RibbonRenderer>() is { } ribbon)
                ribbon.StartColor = ribbon.EndColor = value;
            else
                Get<Renderer>()?.Color = value;
        }
    }

    public Sprite? sprite
    {
        get => Get<Renderer>() switch
        {
            SpriteRenderer picture => picture.Sprite,
            Image image => image.Sprite,
            ParticleEmitter emitter => (emitter.Sprites ?? emitter.Settings.Sprites).FirstOrDefault(),
            _ => null,
        };
        set
        {
            Get<SpriteRenderer>()?.Sprite = value;
            Get<Image>()?.Sprite = value;
            // Null becomes an empty list, not a null one, so the getter does not fall back to the
            // emitter's settings.
            Get<ParticleEmitter>()?.Sprites = value is null ? [] : [value];
        }
    }

    /// <summary>A setter that swaps pictures, with one for each real colour.</summary>
    public static SetSpriteColor Swapping(Func<ItemColor, Sprite> picture) => new()
    {
        action = Action.ChangeSprite,
        sprites = [.. ItemColorUtils.physiscalColors.Select(color => new SpriteInfo(color, picture(color)))],
    };

    /// <summary>A colour without a picture leaves the present one.</summary>
    public virtual void SetColor(ItemColor itemColor, bool changeAlpha = false)
    {
        // Without changeAlpha the renderer keeps its present alpha, so one at 0.5 stays at 0.5;
        // with it, alpha becomes 1.
        if (action == Action.ChangeColor)
            color = RealColors.Get(itemColor).WithAlpha(changeAlpha ? 1 : color.A);
        else if (GetSprite(itemColor) is { } picture)
            sprite = picture;
    }

    public Sprite? GetSprite(ItemColor color)
    {
        // Under ChangeColor the loop never runs, so the result is null even for a listed colour.
        // The first match wins.
        for (var i = 0; action == Action.ChangeSprite && i < sprites.Count; i++)
        {
            if (sprites[i].color == color)
                return sprites[i].sprite;
        }
        return null;
    }

    public readonly record struct SpriteInfo(ItemColor color, Sprite? sprite);
}
