/*
 * Puts a button on the home page's right rail and shows it according to AppManager.AdAvailable,
 * read when the button is enabled and again at each inventory change.
 */
namespace Saffron.Game.Home.Buttons;

/// <summary>Sells an end to ads, until that has been bought.</summary>
public sealed class RemoveAdsButton : Component, IHomeWidget
{
    public HomePlace Place => HomePlace.RightRail;

    public int Order => 900;

    public SceneObject Build(MainScene page) =>
        RailButton(ItemID.noads.Icon(), Accent.Purple, page.WhenFree(page.BtnIAPRemoveAdsClicked), Phrase("home/no-ads"))
            .Named(nameof(RemoveAdsButton)).With(this);

    protected override void OnEnable()
    {
        Player.onInventoryChanged.Add(Refresh);
        // Catches up with changes made while the button was disabled and not subscribed.
        Refresh();
    }

    protected override void OnDisable() => Player.onInventoryChanged.Remove(Refresh);

    private void Refresh() => Object.SetPresent(AppManager.AdAvailable);
}
