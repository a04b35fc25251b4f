namespace Saffron.Game.Board;

// Which hits reach a content, and how it shows them.
public abstract partial class ISlotContent
{
    /// <summary>The template of the effect of a hit that it survives.</summary>
    public IEffect? hitEffect;

    /// <summary>Effects in place of <see cref="hitEffect"/>, by the layer that it goes down to.</summary>
    public Dictionary<int, IEffect> layerDownEffects = [];

    /// <summary>The middle of all that it covers, in the world.</summary>
    public Vector3 Centre => this is IBigObject big && big.GetSlots() is [_, ..] cells
        ? cells.Aggregate(Vector3.Zero, (sum, cell) => sum + cell.Object.Position) / cells.Count
        : Object.Position;

    /// <summary>Which destroyed chips beside it hit it. With none, <see cref="OnChipPrepareToDestroyed"/> is never called.</summary>
    protected virtual NeighbourRule? Neighbours => null;

    /// <summary>The four-side distance from its nearest cell to another content's; the largest number when either has none.</summary>
    public int DistanceTo(ISlotContent other)
    {
        if (slot is null || other.slot is not { position: var there })
            return int.MaxValue;
        var nearest = slot.position.FourSideDistanceTo(there);
        if (this is IBigObject big)
        {
            foreach (var cell in big.GetSlots())
                nearest = Math.Min(nearest, cell.position.FourSideDistanceTo(there));
        }
        return nearest;
    }

    /// <summary>Plays a copy of an effect's template, if there is one, in its colour: at its middle, or at a given point.</summary>
    public void EmitEffect(IEffect? template, Vector3? at = null)
    {
        if (template is not null && Content.Emit(template) is { } effect)
            PlayEffect(effect, at);
    }

    /// <summary>The clip, sound and effect "Hit", for elements that count hits in a way of their own.</summary>
    public void ShowHit(Vector3? at = null)
    {
        Play("Hit");
        EmitEffect(hitEffect, at);
    }

    /// <summary>Shows the picture of a layer, or of any other numbered state, on each part that has one.</summary>
    public void SetLayer(int layer) =>
        Object.GetAllInChildren<LayerPictures>(includeInactive: true).ForEach(pictures => pictures.Show(layer));

    /// <summary>The new layer's picture, with the clip, sound and effect of a lost layer.</summary>
    public void ShowLayerDown(int layer)
    {
        SetLayer(layer);
        Play("LayerDown");
        EmitEffect(layerDownEffects.GetValueOrDefault(layer) ?? hitEffect);
    }

    /// <summary>The hit filter: whether <see cref="Hit"/> takes a hit that reaches it.</summary>
    protected virtual bool Accepts(HitContext? hit) => true;

    /// <summary>Whether a hit belongs with the last one that it took.</summary>
    protected bool IsRepeat(HitContext? hit, Once once) => hit.Repeats(context, once);

    /// <summary>Hears of every content that is about to be destroyed, anywhere.</summary>
    protected virtual void OnChipPrepareToDestroyed(ISlotContent content) => Neighbours?.Apply(this, content);

    /// <summary>The usual ending, which takes no time. A blast has a sound of its own, so what it clears goes silently.</summary>
    protected IEnumerator StandardDestroying()
    {
        if (!context.IsBlast)
            sound?.Play("Destroying");
        animator?.Play("Destroying");
        yield break;
    }
}
