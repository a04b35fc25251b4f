namespace Saffron.Game.Elements.Bombs;

[NotRunning]
public class NodeBomb : IChip;
