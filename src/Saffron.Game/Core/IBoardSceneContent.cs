namespace Saffron.Game.Core;

/// <summary>A share of the game scene that a board needs even with no screen around it, as tests and tools play it.</summary>
public interface IBoardSceneContent : ISceneContent;
