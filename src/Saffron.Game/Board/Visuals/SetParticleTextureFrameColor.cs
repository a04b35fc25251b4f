namespace Saffron.Game.Board.Visuals;

/// <summary>Makes the emitter on its object throw out the picture of a play colour.</summary>
public sealed class SetParticleTextureFrameColor : SetSpriteColor
{
    public SetParticleTextureFrameColor() => action = Action.ChangeSprite;
}
