using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>
/// A coloured ball of five layers that only explosions wear down, each lighting one more of its lamps. Its end sends a beam to every
/// plain chip of its colour, and strikes them all at once.
/// </summary>
public sealed class PlasmaBall : LayeredBlock, IColored, ICannotMatch, ICannotSwap
{
    private const float BeamInterval = 0.05f, BeamHoldSeconds = 0.4f, BeamPullSeconds = 0.2f, SecondsToStrike = 1.45f;

    /// <summary>Lamp i is lit once fewer than i + 1 layers are left.</summary>
    public List<SceneObject> lights = [];

    public LightingEffect lightBeamEffect = null!;

    public ItemColor color { get; set; }

    public override int GetLayerCount() => 5;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        SetLights(layer);
    }

    public override void OnChangeLayer(int layer)
    {
        SetLights(layer);
        ShowLayerDown(layer);
    }

    public List<Slot> FindTargets() =>
        [.. Slot.allActive.Values.Where(cell => cell.GetCurrentContent() is SimpleChip chip && chip.color == color)];

    public override IEnumerator Destroying()
    {
        yield return EmitLightBeam(FindTargets());
        IEffect.PlayPooled(ObjectPoolType.SimpleChipDestroyEffect, PlayEffect);
    }

    public IEnumerator EmitLightBeam(List<Slot> targets)
    {
        var start = Time.Now;
        List<LightingEffect> beams = [];
        foreach (var cell in targets.Where(cell => cell.Exists()))
        {
            var beam = Content.Emit(lightBeamEffect);
            beam.Object.SetParent(FieldAssistant.main.sceneFolder);
            beam.Object.Position = Object.Position;
            beam.Repaint(color);
            beam.SetTarget(cell.Object.Position);
            beam.Play();
            Sounds.Play("Bombs/Beam");
            beams.Add(beam);
            yield return Wait.Seconds(BeamInterval);
        }
        yield return Wait.Seconds(BeamHoldSeconds);
        beams.ForEach(beam => beam.StartRoutine(beam.Destroying()));
        yield return Wait.Seconds(BeamPullSeconds);
        yield return Wait.Until(() => Time.Now - start >= SecondsToStrike);

        // A cell is struck even if its chip has changed meanwhile.
        foreach (var cell in targets.Where(cell => cell.Exists()))
            cell.HitAndScore(new HitContext(cell, HitReason.PointExplosion));
    }

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion;

    private void SetLights(int layer)
    {
        for (var lamp = 0; lamp < lights.Count; lamp++)
            lights[lamp].SetActive(lamp >= layer);
    }
}
