namespace Saffron.Game.Elements.Modifiers;

/// <summary>A bottle of two layers. Broken, it throws new glass of two layers onto its own cell and every cell around it.</summary>
public sealed class JellyBottle : LayeredBlock, IFixedLayers
{
    public const int Layers = 2;

    /// <summary>The template of one throw of glass.</summary>
    public EmitGlassEffect emitTemplate = null!;

    public SceneObject body = null!;

    public override int GetLayerCount() => Layers;

    public override int destroyLayerReward => 3;

    public override void Initialize()
    {
        base.Initialize();
        layer = Layers;
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => SetLayer(layer = Layers);

    /// <summary>Whatever strikes it, once for each match or blast.</summary>
    protected override bool Accepts(HitContext? hit) => !IsRepeat(hit, Once.PerGroup);

    public override IEnumerator Destroying()
    {
        Play("Destroying");
        body.LocalScale = Vector3.Zero;
        var from = Object.Position;
        foreach (var cell in Utils.allSides.Select(side => slot![side]).OfType<Slot>().Append(slot!).ToList())
        {
            var flight = Content.Emit(emitTemplate);
            flight.Object.Position = from;
            flight.SetTarget(cell);
            flight.Play();
            yield return null;
        }
        yield return null;
        SessionInfo.current?.GetGoal<GlassGoal>()?.ForceUpdateCounters();
    }
}
