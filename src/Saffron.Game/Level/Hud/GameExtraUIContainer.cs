namespace Saffron.Game.Level.Hud;

/// <summary>Shows the praise for a good move over the board. Praise that comes while one is up is dropped.</summary>
public sealed class GameExtraUIContainer : Component
{
    private Action? release;

    public void HandleFeedbackReceived(FeedbackEvent feedback)
    {
        if (release is not null || !PoolManager.Instance.TryGetObjectPool(ObjectPoolType.FeedbackObject, out var pool))
            return;
        var banner = pool.Get();
        banner.SetParent(Object, keepWorldPlacement: false);
        (banner.Rect.AnchoredPosition, banner.LocalScale) = (new(0, 100), Vector3.One);
        release = () => pool.Release(banner);
        banner.Require<Feedback>().onComplete = Release;
        StartRoutine(banner.Require<Feedback>().Playing(feedback.Bonus));
    }

    protected override void OnEnable()
    {
        // A level may have been left in the middle of a banner.
        Release();
        EventBus.Subscription<FeedbackEvent>(HandleFeedbackReceived);
    }

    protected override void OnDisable() => EventBus.Unsubscription<FeedbackEvent>(HandleFeedbackReceived);

    private void Release()
    {
        release?.Invoke();
        release = null;
    }
}
