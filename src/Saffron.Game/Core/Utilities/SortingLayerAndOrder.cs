namespace Saffron.Game.Core.Utilities;

/// <summary>A place in the drawing order.</summary>
public readonly record struct SortingLayerAndOrder(SortingLayer layerID, int order);
