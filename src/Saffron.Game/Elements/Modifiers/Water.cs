namespace Saffron.Game.Elements.Modifiers;

/// <summary>A pit: a chip that rests on it when the move is over sinks and is gone, uncounted.</summary>
public sealed class Water : ISlotModifier, INeedToBeSetup
{
    public const string Renderer = "WaterRenderer";

    public IEffect? waveEffect;

    public override IEnumerable<string> GetAnimationNames() => ["Drop"];

    public override IEnumerable<string> GetSoundNames() => ["Drop"];

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => CellPainting.Cover(this, Renderer);

    public void OnSetup(Slot slot) { }
}
