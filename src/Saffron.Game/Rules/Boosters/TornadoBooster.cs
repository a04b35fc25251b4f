/*
 * Plays the effect at the tapped cell, has the session's rule shuffle the board, and ends only
 * when the session is playing and no chip is falling.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>Shuffles the board. The tap only confirms it.</summary>
public sealed class TornadoBooster : IMultipleUseBooster, ILocalized
{
    private const float PauseSeconds = 0.1f;

    public IEffect effect = null!;

    public string MixingLocalizedKey() => Key("booster/item/{0}/mixing");

    public override IEnumerable<string> RequriedLocalizationKeys() => base.RequriedLocalizationKeys().Append(MixingLocalizedKey());

    /// <summary>
    /// Narrows the base's choice to cells without a block.
    /// </summary>
    protected override bool IsTarget(Slot cell) => cell.block is null && base.IsTarget(cell);

    protected override IEnumerator Act(Slot cell)
    {
        BoosterAssistant.main.boosterMode = PlayingMode.Gravity;
        Fx.PlayAt(effect, cell.Object.Position);
        yield return Wait.Seconds(PauseSeconds);
        Session.rule.Shuffle(immediate: false);
        // Holds off the test below, which would pass at once if nothing had started to move yet.
        yield return Wait.Seconds(PauseSeconds);
        yield return Wait.Until(() => Session.isPlaying && !Contains<IChip>(static chip => chip.Falling));
    }
}
