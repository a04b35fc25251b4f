/*
 * Shows the logos of TeamLogos.All in a grid and reports the tapped one's path to onLogoSelected.
 * Each cell carries a LogoItem, whose signal leads to HandleLogoItemClicked.
 */
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>One logo in the picker.</summary>
public sealed class LogoItem : Component
{
    public string fileName = "";
    public readonly Signal<LogoItem> onClicked = new();

    public string GetPath() => TeamLogos.Folder + fileName;

    public void OnClicked() => onClicked.Invoke(this);
}

/// <summary>The logos a team may take; a tap chooses one and closes the picker.</summary>
[PopupTemplate("SelectLogoPopup")]
public sealed class SelectLogoPopup : Popup
{
    private readonly List<LogoItem> _items = [];

    [NotCopied] public Action<string>? onLogoSelected;

    protected override SceneObject Layout() =>
        Dialog(Phrase("team/logo"), BtnCloseClicked, Accent.Teal,
            Grid(3, 220, 220, [.. TeamLogos.All.Select(logo =>
            {
                var item = new LogoItem { fileName = logo.FileName };
                _items.Add(item);
                item.onClicked.Add(HandleLogoItemClicked);
                return Tappable(Box(200, 200, Picture(logo.Picture, 150)).On(Slabs.Matte(Accent.Teal)), item.OnClicked)
                    .Named(logo.FileName).With(item);
            })]));

    /// <summary>
    /// The callback lasts for one showing, so whoever opens the picker sets it each time.
    /// </summary>
    protected override void OnRelease() => onLogoSelected = null;

    public void HandleLogoItemClicked(LogoItem sender)
    {
        // Called before Dismiss, because releasing the popup clears the callback.
        onLogoSelected?.Invoke(sender.GetPath());
        Dismiss();
    }
}
