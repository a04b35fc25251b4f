namespace Saffron.Game.Core.UI;

/// <summary>How every popup opens, closes and is waited for. Nearly all derive from <see cref="Popup"/>, which does the routine part.</summary>
public class BasePopup : Component
{
    public const string OpenSound = "Effect/YouWin/Effect_YouWin_PopupOpen";

    protected const float ShowSeconds = 0.25f;

    public bool playAwakeAudio = true;

    /// <summary>Run by <see cref="Close"/>.</summary>
    public Action? onClosed;

    /// <summary>Opens a copy of a template over all other popups. Null when there is none or it holds no popup.</summary>
    public static BasePopup? LoadPopupFromResources(string path)
    {
        if (Templates.Load(path) is not { } template)
            return null;
        var container = template.HasRect ? PopupManager.Instance?.GetDynamicPopupContainer().Object : null;
        var below = container is null ? null : PopupManager.Instance!.TitlesUp();
        var popup = template.Copy(container);
        PopupManager.Cover(popup, below);
        return popup.SetActive(true).Get<BasePopup>();
    }

    /// <summary>Waits until the popup calls <see cref="Close"/>. It takes over <see cref="onClosed"/>.</summary>
    public static IEnumerator WaitUntil(BasePopup? popup)
    {
        if (!popup.Exists())
            yield break;
        var waiting = true;
        popup.onClosed = () => waiting = false;
        yield return Wait.While(() => waiting);
    }

    /// <summary>Waits for the popup on the panel of that name, if there is one.</summary>
    public static IEnumerator WaitUntil(string name) =>
        WaitUntil(UIAssistant.main.OrNull()?.panels.FirstOrDefault(panel => panel.Name == name)?.Get<BasePopup>());

    public virtual IEnumerator Show()
    {
        yield return Wait.Seconds(ShowSeconds);
    }

    public virtual IEnumerator Hide()
    {
        UIAssistant.main.OrNull()?.ShowPreviousPage();
        yield break;
    }

    public virtual void BtnCloseClicked() => StartRoutine(Hide());

    /// <summary>Tells whoever waits. It neither hides nor destroys anything.</summary>
    public void Close() => onClosed?.Invoke();

    protected override void OnEnable()
    {
        if (playAwakeAudio)
            Sounds.Play(OpenSound);
        StartRoutine(Show());
    }
}
