using Saffron.Engine.Storage;

namespace Saffron.Game.Home.City;

/// <summary>Rewards a city's last landmark, or a food truck's last stage.</summary>
[PopupTemplate(nameof(LandmarkCompletedPopup))]
public sealed class LandmarkCompletedPopup : ChestRewardPopup
{
    private const float ApplauseSeconds = 3;

    private Kind kind;

    public enum Kind { LandmarkComplete, FoodTruckComplete }

    private static string OwedKey(Kind kind) => $"owed_{kind}";

    protected override int Coins => kind == Kind.LandmarkComplete ? 500 : 300;

    /// <summary>Books the celebration's rewards as owed, in the frame that completes what it celebrates.</summary>
    public static void Owe(Kind kind) => SavedValue.SetInt(OwedKey(kind), 1);

    public static bool IsOwed(Kind kind) => SavedValue.Has(OwedKey(kind));

    /// <summary>Shows the celebration if its rewards are owed, and waits for it; it is struck off in the frame that grants them.</summary>
    public static IEnumerator Pay(Kind kind)
    {
        while (IsOwed(kind) && PopupManager.Instance is { } popups)
        {
            if (popups.GetPopup<LandmarkCompletedPopup>(out _))
            {
                yield return null;
                continue;
            }

            if (Began(kind) is not { } popup)
                yield break;
            popup.onSaved = () => SavedValue.Delete(OwedKey(kind));
            yield return BasePopup.WaitUntil(popup);
        }
    }

    /// <summary>What a game killed too soon still owes, for the home page to show first.</summary>
    public static IEnumerator PayOwed()
    {
        foreach (var kind in Enum.GetValues<Kind>())
            yield return Pay(kind);
    }

    public static LandmarkCompletedPopup? Began(Kind kind)
    {
        var popup = PopupManager.Instance?.ShowPopup<LandmarkCompletedPopup>(nameof(LandmarkCompletedPopup));
        popup?.Begin(kind);
        return popup;
    }

    private Label message = null!;

    protected override SceneObject Layout() => Celebration(ChestColor.Blue, Message().As(out message));

    private void Begin(Kind completed)
    {
        kind = completed;
        title.Text = Phrases.Get(kind == Kind.LandmarkComplete ? "landmark/all-restored" : "landmark/truck-complete");
        // A city is complete with its truck, and nothing else on the page says so.
        message.Text = Phrases.Get(Truck.FoodTruckCore.Main is { } truck && !truck.HasAllFoodTruckCompleted() ? "landmark/truck-to-finish" : "landmark/well-done");
        if (kind == Kind.LandmarkComplete)
            After(ApplauseSeconds, ShowChest);
        else
            ShowChest();
    }
}
