using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.HappyHours;

/// <summary>Shrinks the stage row so that it stays clear of the banner. A window has no insets, so the margin is half as much again.</summary>
public sealed class HappyHourContentAdaptiveBannerLayout(float initialHeight) : AdaptiveBannerLayout
{
    private const float MarginWithoutInsets = 1.5f;

    public float _initialHeight = initialHeight;

    public static float ScaleFor(float initialHeight, float banner) =>
        banner <= 0 ? 1 : (initialHeight - (banner + banner * MarginWithoutInsets)) / initialHeight;

    protected override void OnEnable()
    {
        base.OnEnable();
        HandleRefreshEvent();
    }

    protected override void HandleRefreshEvent() => Object.LocalScale = new(ScaleFor(_initialHeight, Banner));
}
