namespace Saffron.Game.Board;

/// <summary>Says where one special chip may be generated. One controller serves every generator, by position.</summary>
public abstract class GeneratedChipController
{
    public abstract bool CanItBeGenerated(int2 position);
}

public sealed class GeneratedWithProbability : GeneratedChipController
{
    public const string keyFormat = "probability_{0}";

    private readonly Dictionary<int2, float> mask = [];

    /// <summary>The generator's level parameter for a chip template.</summary>
    public static string Key(IChip template) => keyFormat.FormatText(template.Name);

    public void SetProbabilityMask(int2 position, float probability) => mask[position] = Maths.Clamp01(probability);

    public float GetMask(int2 position) => mask.GetValueOrDefault(position);

    // No throw of the dice for a chip that is not in the level: adding an element must not change other levels' games.
    public override bool CanItBeGenerated(int2 position) => GetMask(position) is > 0 and var probability && Dice.Rules.Chance(probability);
}

public sealed class GeneratedWithCondition(IGeneratedWithCondition chip) : GeneratedChipController
{
    public const string keyFormat = "condition_{0}";

    private readonly Dictionary<int2, bool> mask = [];

    /// <inheritdoc cref="GeneratedWithProbability.Key"/>
    public static string Key(IChip template) => keyFormat.FormatText(template.Name);

    public void SetConditionMask(int2 position, bool enable) => mask[position] = enable;

    public bool GetMask(int2 position) => mask.GetValueOrDefault(position);

    public override bool CanItBeGenerated(int2 position) => GetMask(position) && chip.GenerationCondition();
}
