namespace Saffron.Game.Core.UI;

/// <summary>A one-line notice. Unless told otherwise it says that no ad is available.</summary>
[PopupTemplate("NoAdPopup")]
public sealed class NoAdPopup : Popup
{
    private Label _text = null!;

    protected override string? SubView => null;

    public void SetText(string text) => _text.Text = text;

    protected override SceneObject Layout() =>
        Dialog(Phrase("common/notice"), onClose: BtnCloseClicked,
            Hero(Art.Chef),
            Body(Phrase("common/no-ad")).As(out _text),
            PrimaryButton(Phrase("common/ok"), BtnCloseClicked));
}
