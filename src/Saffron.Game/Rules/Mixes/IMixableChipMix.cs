namespace Saffron.Game.Rules.Mixes;

/// <summary>Hands the whole mix to the bomb that knows how: the higher priority, or on a tie the second chip.</summary>
public sealed class IMixableChipMix : IChipMix
{
    [NotCopied] private IEnumerator? logic;

    public override float DelayHitTime => 10;

    public override void Prepare(IChip firstChip, IChip secondChip) => logic = (firstChip, secondChip) switch
    {
        (IMixable first, IMixable second) when second.GetMixingLogicPriority() < first.GetMixingLogicPriority() => first.Mixing(secondChip),
        (_, IMixable second) => second.Mixing(firstChip),
        (IMixable first, _) => first.Mixing(secondChip),
        _ => throw new InvalidOperationException("IMixableChipMix: one of mixed chips must implement IMixable interface"),
    };

    public override IEnumerator Destroying() => logic!;
}
