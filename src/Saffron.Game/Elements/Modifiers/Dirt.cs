namespace Saffron.Game.Elements.Modifiers;

/// <summary>Dirt over a cell, which holds a gummy bear in while any of it is left.</summary>
[NotRunning]
public abstract class Dirt : ISlotModifier;
