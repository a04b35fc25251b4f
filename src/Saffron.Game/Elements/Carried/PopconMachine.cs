namespace Saffron.Game.Elements.Carried;

/// <summary>A machine of two by two cells. Its last layer pops up to four plain chips into popcorn.</summary>
public sealed class PopconMachine : LayeredBigBlock, IFixedLayers
{
    public const int Layers = 4;

    private const int MostPopcorn = 4;
    private const float SettleSeconds = 0.1f;

    private static readonly NeighbourRule Rule = NeighbourRule.Standard with { Once = Once.PerContext };

    /// <summary>The template of one popcorn's flight, which becomes the popcorn where it lands.</summary>
    public ChipEmitEffect emitEffect = null!;

    public SceneObject body = null!;

    private readonly List<ChipEmitEffect> flights = [];
    private int totalEmittingCount;

    protected override NeighbourRule Neighbours => Rule;

    public override int GetLayerCount() => Layers;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override void Initialize()
    {
        base.Initialize();
        layer = Layers;
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => SetLayer(layer = Layers);

    public override void OnChangeLayer(int layer)
    {
        ShowLayerDown(layer);
        Play("Hit");
    }

    public override IEnumerator Destroying()
    {
        body.SetActive(false);
        sound?.Play("Destroying");
        var candidates = GetAll<SimpleChip>(static chip => chip is { slot.block: null, Falling: false, destroying: false })
            .Select(static chip => chip.slot!).ToList();
        var picked = candidates.Unsort().Take(MostPopcorn).ToList();
        totalEmittingCount = picked.Count;
        foreach (var cell in picked)
            yield return EmitPopcon(cell);
        yield return Wait.Seconds(SettleSeconds);
        // A flight that was taken off the board never lands, and must not hold gravity for ever.
        while (totalEmittingCount > 0 && flights.Exists(static flight => flight.Exists()))
            yield return null;
        yield return null;
    }

    private IEnumerator EmitPopcon(Slot cell)
    {
        var flight = Content.Emit(emitEffect);
        flight.Object.Position = Centre;
        flight.Setup(cell);
        flight.onReach += Arrived;
        flights.Add(flight);
        flight.Play();
        yield return null;

        void Arrived()
        {
            SessionInfo.current?.GetGoal<PopconGoal>()?.ForceUpdateCounters();
            totalEmittingCount--;
        }
    }
}
