using Saffron.Game.Rules.Boosters;

namespace Saffron.Game.Shopping.Ads;

/// <summary>
/// Lifts the level's booster bar clear of the banner, and takes that room from the board's area. The counter's front reaches down
/// to the banner, so that no row of a deep board shows through below the lifted bar.
/// </summary>
public sealed class AdaptiveBannerLayout_GameSceneBottom(SceneObject fieldArea) : AdaptiveBannerLayout
{
    private float lift;

    protected override void OnEnable()
    {
        base.OnEnable();
        HandleRefreshEvent();
    }

    // The board's area notices its new shape and refits the camera.
    protected override void HandleRefreshEvent()
    {
        var rise = new Vector2(0, Offset - lift);
        lift = Offset;
        Object.Rect.AnchoredPosition += rise;
        fieldArea.Rect.OffsetMin += rise;
        if (Object.FindBelow(BoosterBar.Plinth) is { } plinth)
            plinth.SetActive(lift > 0).Rect.Height = lift;
    }
}
