namespace Saffron.Game.Level.Lose;

/// <summary>A feature that loses something, such as a race score, when every continue is refused. Found by <see cref="Discovery"/>.</summary>
public interface IGiveUpListener
{
    void OnGivenUp();
}
