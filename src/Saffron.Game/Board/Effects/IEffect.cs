namespace Saffron.Game.Board.Effects;

[NotRunning]
public abstract class IEffect : ILiveContent
{
    public bool killAfterLifetime = true;

    /// <summary>Takes an effect from its pool, puts it on the board, has it played, and returns it once it is complete.</summary>
    public static void PlayPooled(ObjectPoolType type, Action<IEffect> play) { }

    public void Repaint(ItemColor color) { }

    public void Play() { }
}
