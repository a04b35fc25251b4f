namespace Saffron.Game.Elements.Chips;

/// <summary>A block that nothing ever removes. Carried items weigh nothing above it, since they can never pass it.</summary>
[NotRunning]
public abstract class UndeadBlocker : IBlock;
