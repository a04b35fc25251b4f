namespace Saffron.Game.Board.Visuals;

[NotRunning]
public sealed class ContentSound : Component
{
    public void Play(string name) { }
}
