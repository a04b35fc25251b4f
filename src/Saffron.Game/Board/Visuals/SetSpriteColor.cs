namespace Saffron.Game.Board.Visuals;

[NotRunning]
public class SetSpriteColor : Component
{
    public virtual void SetColor(ItemColor itemColor, bool changeAlpha) { }
}
