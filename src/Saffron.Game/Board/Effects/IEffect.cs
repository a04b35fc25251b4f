namespace Saffron.Game.Board.Effects;

[NotRunning]
public abstract class IEffect : ILiveContent
{
    public bool killAfterLifetime = true;
}
