namespace Saffron.Game.Home.City;

/// <summary>Rewards a city's last landmark, or a food truck's last stage.</summary>
[PopupTemplate(nameof(LandmarkCompletedPopup))]
public sealed class LandmarkCompletedPopup : ChestRewardPopup
{
    private const float ApplauseSeconds = 3;

    private Kind kind;

    public enum Kind { LandmarkComplete, FoodTruckComplete }

    protected override int Coins => kind == Kind.LandmarkComplete ? 500 : 300;

    public static LandmarkCompletedPopup? Began(Kind kind)
    {
        var popup = PopupManager.Instance?.ShowPopup<LandmarkCompletedPopup>(nameof(LandmarkCompletedPopup));
        popup?.Begin(kind);
        return popup;
    }

    protected override SceneObject Layout() => Celebration(ChestColor.Blue, Message(Phrase("landmark/well-done")));

    private void Begin(Kind completed)
    {
        kind = completed;
        title.Text = Phrases.Get(kind == Kind.LandmarkComplete ? "landmark/all-restored" : "landmark/truck-complete");
        if (kind == Kind.LandmarkComplete)
            After(ApplauseSeconds, ShowChest);
        else
            ShowChest();
    }
}
