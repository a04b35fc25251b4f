namespace Saffron.Game.Board.Visuals;

/// <summary>Lets a rule put a picture of its own making on a sprite, which keeps its size.</summary>
public sealed class SpriteHelper : Component
{
    public SpriteRenderer renderer => Require<SpriteRenderer>();

    public void SetTeture(Sprite? texture) => (renderer.Size, renderer.Sprite) = (renderer.Area.Size, texture);
}
