namespace Saffron.Game.Core.UI;

/// <summary>
/// A popup that says only what is its own. This class reports the screen, takes the back key, springs in, shrinks out,
/// closes once however often it is asked, and cleans up even when it is destroyed without being hidden.
/// </summary>
public abstract class Popup : BasePopup, IBackKeySingleClickHandler
{
    [NotCopied] private bool isShown;

    /// <summary>From the start of <see cref="Hide"/> until it is shown again. Its controls take no clicks meanwhile.</summary>
    [field: NotCopied]
    public bool IsClosing { get; private set; }

    /// <summary>The name that it was registered under, for a class that lays out several templates.</summary>
    public string TemplateName { get; private set; } = "";

    /// <summary>The screen name reported to analytics; null reports none.</summary>
    protected virtual string? SubView => GetType().Name;

    /// <summary>False leaves the back key to whatever lies beneath.</summary>
    protected virtual bool TakesBackKey => true;

    /// <summary>Whether hiding only deactivates it, to be shown again. The popups that wait in the scene are kept.</summary>
    protected virtual bool IsKept => TemplateName.StartsWith(PopupManager.InternalFolder, StringComparison.Ordinal);

    /// <summary>The inert tree of its layout, with this popup on the root.</summary>
    public SceneObject BuildTemplate(string name)
    {
        TemplateName = name;
        return Layout().With(this);
    }

    public sealed override IEnumerator Show()
    {
        (isShown, IsClosing) = (true, false);
        if (SubView is { } subView)
            UIManager.GetInstance().PushSubView(subView);
        if (TakesBackKey)
            BackKeyManager.SubscriptSingleClick(this);
        OnShow();
        yield return Opening();
    }

    public sealed override IEnumerator Hide()
    {
        if (IsClosing)
            yield break;
        IsClosing = true;
        Release();
        var motion = Get<PopupMotion>();
        motion?.RefuseClicks();
        PopupManager.Instance?.KeepDimOf(Object);
        OnHide();
        yield return Closing();
        if (motion is not null)
            yield return motion.Leave();
        Vanish();
    }

    /// <summary>Cuts short the way out of a kept popup, which would otherwise vanish just after being asked to show again.</summary>
    public void FinishHiding()
    {
        if (IsKept && IsClosing && Object.IsActive)
            Vanish();
    }

    /// <summary>Starts <see cref="Hide"/>, bypassing whatever <see cref="BasePopup.BtnCloseClicked"/> adds.</summary>
    public void Dismiss()
    {
        if (Object.IsActiveInScene)
            StartRoutine(Hide());
    }

    /// <summary>Clicks the close button. Without one the key does nothing, unless this is overridden.</summary>
    public virtual void OnBackKeySingleClicked()
    {
        if (Object.FindBelow(Widgets.CloseButtonName) is { IsActiveInScene: true, IsCollapsed: false } close)
            close.Require<Button>().Clicked.Invoke();
    }

    /// <summary>What the player sees. It runs once, for the template: read no game state here.</summary>
    protected abstract SceneObject Layout();

    /// <summary>Fills it in. This runs inside the call that opens it, so before the opener can pass anything.</summary>
    protected virtual void OnShow() { }

    /// <summary>What plays out after <see cref="OnShow"/>, while it springs in.</summary>
    protected virtual IEnumerator Opening()
    {
        yield break;
    }

    /// <summary>Once, at the moment it is asked to hide.</summary>
    protected virtual void OnHide() { }

    /// <summary>What plays out after <see cref="OnHide"/>, before it shrinks away.</summary>
    protected virtual IEnumerator Closing()
    {
        yield break;
    }

    /// <summary>Once it is out of sight, just before its waiters are told.</summary>
    protected virtual void OnHidden() { }

    /// <summary>Once for each showing, whether it is hidden, deactivated or destroyed: drop subscriptions and "playing" flags here.</summary>
    protected virtual void OnRelease() { }

    protected override void OnDisable() => Release();

    // Gone before anyone is told, so that a listener may open it again.
    private void Vanish()
    {
        if (IsKept)
            Object.SetActive(false);
        else
            Object.Destroy();
        OnHidden();
        Close();
    }

    private void Release()
    {
        if (!isShown)
            return;
        isShown = false;
        if (SubView is not null)
            UIManager.GetInstance().PopSubView();
        BackKeyManager.Withdraw(this);
        OnRelease();
    }
}
