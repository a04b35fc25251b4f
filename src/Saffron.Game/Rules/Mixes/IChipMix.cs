namespace Saffron.Game.Rules.Mixes;

/// <summary>Two bombs going off as one: they combine, they explode, and nothing falls meanwhile.</summary>
public abstract class IChipMix : ILiveContent
{
    public ContentAnimator? animator;
    public ContentSound? sound;

    /// <summary>Emitted between the combining and the explosion.</summary>
    public IEffect? mixEffect;

    public virtual float DelayHitTime => 0;

    protected static Match3GoalVariableAsset Pace => Project.main.goalVariableAsset;

    public override void Initialize()
    {
        base.Initialize();
        (animator, sound) = (Get<ContentAnimator>(), Get<ContentSound>());
    }

    public void Activate() => StartRoutine(Process());

    /// <summary>The first chip is the one that the player moved. Both leave the board once the mix is activated.</summary>
    public abstract void Prepare(IChip firstChip, IChip secondChip);

    public virtual void OnCreateDestroyingEffect(IEffect effect) { }

    public virtual IEnumerator Combining()
    {
        yield break;
    }

    public abstract IEnumerator Destroying();

    /// <summary>Plays a combining animation where the first chip is, showing the two chips.</summary>
    protected static T Combine<T>(T template, IChip first, IChip second) where T : IEffect, INeedSetup
    {
        var effect = Content.Emit(template);
        effect.Object.Position = first.Object.Position;
        effect.Prepare(first, second);
        effect.Play();
        return effect;
    }

    private IEnumerator Process()
    {
        ISlotContent.gravityLockers.Add(this);
        try
        {
            yield return Combining();
            if (mixEffect is not null)
            {
                var effect = Content.Emit(mixEffect);
                effect.Object.Position = Object.Position;
                OnCreateDestroyingEffect(effect);
                effect.Play();
            }
            yield return Destroying();
        }
        finally
        {
            ISlotContent.gravityLockers.Remove(this);
            Kill();
        }
    }
}
