namespace Saffron.Game.Elements.Bombs;

[NotRunning]
public class CrossBomb : IChip;
