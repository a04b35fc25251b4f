namespace Saffron.Game.Board.Visuals;

[NotRunning]
public sealed class ContentAnimator : Component
{
    public void Play(string name) { }

    public void Complete(string name) { }
}
