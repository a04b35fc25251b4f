namespace Saffron.Game.Core.UI;

/// <summary>A one-line notice. Unless told otherwise it says that no ad is available.</summary>
[PopupTemplate("NoAdPopup")]
public sealed class NoAdPopup : Popup
{
    private Label _text = null!;

    protected override string? SubView => null;

    private SceneObject chef = null!, houseAd = null!;

    /// <summary>Another notice, which leaves the house creative out.</summary>
    public void SetText(string text)
    {
        _text.Text = text;
        houseAd.SetActive(false);
        chef.SetActive(true);
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("common/notice"), onClose: BtnCloseClicked,
            Hero(Art.Chef).As(out chef).Hidden(),
            Body(Phrase("common/no-ad")).As(out _text),
            Shopping.Ads.NativeAdView.View().As(out houseAd),
            PrimaryButton(Phrase("common/ok"), BtnCloseClicked));
}
