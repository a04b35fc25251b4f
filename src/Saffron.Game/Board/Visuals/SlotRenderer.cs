namespace Saffron.Game.Board.Visuals;

[NotRunning]
public class SlotRenderer : ILiveContent
{
    public void Rebuild(List<int2> cells) { }
}
