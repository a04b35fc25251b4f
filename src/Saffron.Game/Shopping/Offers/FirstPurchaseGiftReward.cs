using Saffron.Engine.Storage;
using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Offers;

/// <summary>
/// Three boosters on the house after the player's first purchase. The boosters and the mark that they were given are
/// written together, however the popup is left, so that the gift is never marked without being had.
/// </summary>
[PopupTemplate(nameof(FirstPurchaseGiftReward))]
public sealed class FirstPurchaseGiftReward : Popup
{
    public const string KEY_FIRST_PURCHASE_GIFT = "earned_first_purchase_gift";

    private const float FlightSeconds = .6f, StaggerSeconds = .02f, LingerSeconds = .5f;

    private static readonly ItemID[] Gift = [ItemID.glove, ItemID.crossbomb, ItemID.firework];

    private SceneObject[] icons = [];

    /// <summary>From <see cref="Began"/> until the gift has been handed out and its popup is gone.</summary>
    public static bool Playing { get; private set; }

    /// <summary>Where an item flies to, as a viewport point; the screen underneath installs it.</summary>
    public static Func<int, Vector2>? onItemEndLocationRequested;

    public static bool HasEarnedPurchaseGift() => SavedValue.GetInt(KEY_FIRST_PURCHASE_GIFT) == 1;

    /// <summary>Starts the gift unless it has been earned; true when started.</summary>
    public static bool BeganIfAvailable()
    {
        if (HasEarnedPurchaseGift())
            return false;
        Began();
        return true;
    }

    public static void Began()
    {
        Playing = true;
        if (PopupManager.Instance?.ShowPopup(nameof(FirstPurchaseGiftReward)) is null)
            Playing = false;
    }

    public static void End() => Playing = false;

    /// <summary>For the developer panel: the next purchase presents the gift again.</summary>
    public static void ClearSavedData()
    {
        SavedValue.Delete(KEY_FIRST_PURCHASE_GIFT);
        Log.Info($"You have deleted <b>{nameof(KEY_FIRST_PURCHASE_GIFT)}</b> key.");
    }

    public void OnGoClicked() => Dismiss();

    public override void BtnCloseClicked() => Dismiss();

    public override void OnBackKeySingleClicked() => Dismiss();

    protected override SceneObject Layout()
    {
        icons = [.. Gift.Select(item => Reward(item, 1, 190).Named(item.ToString()))];
        return Dialog(Phrase("gift/title"), BtnCloseClicked, Accent.Gold,
                Hero(Art.Gift(GiftColor.Gold), 320),
                Body(Phrase("gift/text")),
                Inset(Row(icons).Gap(50)),
                PrimaryButton(Phrase("common/claim"), OnGoClicked).Named("Claim").Pulsing())
            .Celebrating();
    }

    protected override void OnShow() => Sounds.Play("UI/Fanfare");

    // Every way out claims: the close button, the back key and the claim button all end here.
    protected override void OnHide()
    {
        foreach (var item in Gift)
            Player.Instance.AddAmount(item, 1);
        SavedValue.SetInt(KEY_FIRST_PURCHASE_GIFT, 1);
        Player.onInventoryChanged.Invoke();
    }

    protected override IEnumerator Closing()
    {
        var end = onItemEndLocationRequested?.Invoke(0) ?? Anchor.Bottom;
        foreach (var icon in icons)
        {
            StartRoutine(Fly(icon, Camera.Main!.ViewportToWorld(end)));
            yield return Wait.Seconds(StaggerSeconds);
        }

        yield return Wait.Seconds(FlightSeconds + LingerSeconds);
    }

    protected override void OnRelease()
    {
        if (!IsClosing)
            End();
    }

    protected override void OnHidden() => End();

    private static IEnumerator Fly(SceneObject icon, Vector3 end)
    {
        icon.ScaleTo(.4f, FlightSeconds);
        yield return icon.MoveTo(end, FlightSeconds).Eased(Ease.InBack);
        icon.SetActive(false);
        PlayButton.ReachReward();
        Sounds.Play("UI/Reward");
    }
}
