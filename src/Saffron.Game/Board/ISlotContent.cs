namespace Saffron.Game.Board;

[NotRunning]
public abstract class ISlotContent : ILiveContent;
