namespace Saffron.Game.Board;

public abstract partial class ISlotContent
{
    /// <summary>Nothing falls or is generated while any of these lives. Elements may join for an animation of their own.</summary>
    public static readonly List<ILiveContent> gravityLockers = [];

    /// <summary>Its destruction has begun, or it was hidden.</summary>
    public virtual bool destroying { get; set; }

    /// <summary>Whether a hit would reach it: in an active cell, older than this match step, and not on its way out.</summary>
    public bool CanBeHit => isActiveContent && birthDate < SessionInfo.current?.rule.matchDate && !(this is IDestroyable && destroying);

    public static bool IsGravityLocked()
    {
        if (gravityLockers.Count > 0)
            gravityLockers.RemoveAll(static locker => locker.IsDead);
        return gravityLockers.Count > 0;
    }

    /// <summary>Takes a layer, or starts the destruction, and returns the reward for that.</summary>
    public virtual int Hit(HitContext? context)
    {
        if (!CanBeHit || !Accepts(context))
            return 0;
        this.context = context;
        if (this is ILayered layers && --layers.layer > 0)
        {
            layers.OnChangeLayer(layers.layer);
            return layers.destroyLayerReward;
        }
        if (this is not IDestroyable self)
            return 0;
        StartDestroying();
        return self.destroyReward;
    }

    /// <summary>Starts the destroy sequence whatever its layers, for elements that decide their own end.</summary>
    public void StartDestroying()
    {
        if (this is IDestroyable self && !destroying)
            StartRoutine(DestroySequence(self));
    }

    /// <summary>Removes it at once, with no effect and no event. It stays attached to its cell until it is dead.</summary>
    public void Hide()
    {
        destroying = true;
        StopAllRoutines();
        Kill();
    }

    public override void OnKill()
    {
        gravityLockers.RemoveAll(locker => locker == this);
        if (Neighbours is not null)
            Project.onSlotContentPrepareToDestroy.Remove(OnChipPrepareToDestroyed);
        if (HearsLevelCreate)
            Project.onLevelCreate.Remove(OnLevelCreated);
        base.OnKill();
    }

    public virtual void OnStartDestroying() { }

    public virtual void OnEndDestroying() { }

    /// <summary>Lets an element adjust a destroy or layer effect before it plays.</summary>
    public virtual void OnCreateDestroyingEffect(IEffect effect) { }

    /// <summary>Plays an effect where it stands, in its colour.</summary>
    public void PlayEffect(IEffect effect) => PlayEffect(effect, null);

    private void PlayEffect(IEffect effect, Vector3? at)
    {
        effect.Object.Position = at ?? Centre;
        if (this is IColored self)
            effect.Repaint(self.color);
        OnCreateDestroyingEffect(effect);
        effect.Play();
    }

    private IEnumerator DestroySequence(IDestroyable self)
    {
        slot?.OnUnpress();
        destroying = true;
        Project.onChipCrush.Invoke();
        OnStartDestroying();
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        yield return null;

        gravityLockers.Add(this);
        EmitEffect(destroyingEffect);

        // A routine of its own, so that a fault in it still frees the cell and gravity.
        yield return StartRoutine(self.Destroying());
        gravityLockers.Remove(this);

        OnEndDestroying();
        slot?.DetachContent(this);
        Project.onSlotContentDestroyed.Invoke(this);
        Project.onSomeContentDestroyed.Invoke();
        Kill();
    }
}
