namespace Saffron.Game.Board.Effects;

/// <summary>Something seen on the board for a while. It is placed, set up and played, and kills itself once it is complete.</summary>
public abstract class IEffect : ILiveContent
{
    /// <summary>Cleared by a pool or any other owner that disposes of the effect itself.</summary>
    public bool killAfterLifetime = true;

    public ContentSound? sound;
    public ContentAnimator? animator;

    /// <summary>Called by the effects that report their end.</summary>
    public Action? onComplete;

    public bool isStarted;

    private bool wasPlayed;

    /// <inheritdoc cref="PlayPooled{T}"/>
    public static bool PlayPooled(ObjectPoolType type, Action<IEffect> play) => PlayPooled<IEffect>(type, play);

    /// <summary>Takes an effect from its pool, puts it on the board, has it played, and returns it once it is complete.</summary>
    /// <returns>False, with nothing done, when there is no pool of such effects yet.</returns>
    public static bool PlayPooled<T>(ObjectPoolType type, Action<T> play) where T : IEffect
    {
        if (!PoolManager.Instance.Exists() || !PoolManager.Instance.TryGetEffectPool(type, out var pool))
            return false;
        var taken = pool.Get();
        if (taken is not T effect)
        {
            pool.Release(taken);
            return false;
        }
        effect.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        effect.Object.Reset();
        play(effect);
        PoolManager.Instance.RunActionWaitUntil(() => !effect.Exists() || effect.IsComplete(), () => pool.Release(effect));
        return true;
    }

    public override void Initialize()
    {
        TakePlayers();
        base.Initialize();
    }

    public abstract bool IsComplete();

    /// <summary>The effect's own start. Callers use <see cref="Play"/>.</summary>
    public abstract void Launch();

    public void Play()
    {
        if (isStarted || !this.Exists())
            return;
        Object.SetActive(true);
        Get<TrailRenderer>()?.Clear();
        isStarted = wasPlayed = true;
        Launch();
        if (killAfterLifetime)
            StartRoutine(KillTimer());
        if (Object.Parent is null && FieldAssistant.main.Exists())
            Object.SetParent(FieldAssistant.main.sceneFolder);
    }

    public void Repaint(ItemColor color)
    {
        foreach (var painter in Object.GetAllInChildren<SetSpriteColor>(includeInactive: true))
            painter.SetColor(color);
    }

    protected virtual IEnumerator KillTimer()
    {
        while (!IsComplete())
            yield return null;
        Kill();
    }

    // Pooled effects are plain copies, which nothing initialises.
    protected override void OnConstruct() => TakePlayers();

    /// <summary>An effect that nobody played plays now. One that has cleared <see cref="isStarted"/> for its next use does not.</summary>
    protected override void OnStart()
    {
        if (!wasPlayed)
            Play();
    }

    private void TakePlayers() => (sound, animator) = (Get<ContentSound>(), Get<ContentAnimator>());
}
