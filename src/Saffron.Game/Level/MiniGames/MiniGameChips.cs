using Saffron.Game.Elements;

namespace Saffron.Game.Level.MiniGames;

/// <summary>What a mini-game collects. It is swapped and falls like any chip, and a match beside it or any hit takes it.</summary>
public abstract class MiniGameChip : ElementChip, IGeneratedWithProbability, ICannotMatch;

public sealed class ElectricLeverChip : MiniGameChip;

public sealed class FireExtinguisherChip : MiniGameChip;

public sealed class HammerChip : MiniGameChip;
