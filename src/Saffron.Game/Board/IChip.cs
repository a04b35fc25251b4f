namespace Saffron.Game.Board;

[NotRunning]
public abstract class IChip : ISlotContent;
