namespace Saffron.Game.Board;

[NotRunning]
public class Slot : ILiveContent;
