using System.Diagnostics.CodeAnalysis;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping;
using Saffron.Game.Theme;

namespace Saffron.Game.Core.UI;

/// <summary>Opens popups by name, shows those that wait in the scene, and keeps the shop.</summary>
public sealed class PopupManager(UIRect internalPopupContainer, UIRect dynamicPopupContainer) : Component
{
    public const string PopupFolderPath = "Prefabs/Popups/";
    public const string PopupPathFreeCoin = PopupFolderPath + "FreeCoin";

    /// <summary>The popups named under this folder are placed in the game scene, inactive, when it is built.</summary>
    public const string InternalFolder = "Internal/";

    private const string ShopName = "Shop";

    // What two plain dims leave of the page below them.
    private static readonly float StackedDimAlpha = 1 - (1 - Palette.Dim.A) * (1 - Palette.Dim.A);

    private Shop? _shopInstance;

    public static PopupManager? Instance { get; private set; }

    public static bool IsInitialized => Instance is not null;

    /// <summary>Null, and an error logged, when there is no template of that name.</summary>
    public BasePopup? ShowPopup(string name) => BasePopup.LoadPopupFromResources(PopupFolderPath + name);

    /// <inheritdoc cref="ShowPopup(string)"/>
    public T? ShowPopup<T>(string name) where T : BasePopup => ShowPopup(name) as T;

    public BasePopup? ShowPopup(SceneObject template) => CreatePopupInstance(template);

    public BasePopup? CreatePopupInstance(SceneObject template)
    {
        var below = TitlesUp();
        var popup = template.CopyInert();
        popup.LocalScale = Vector3.One;
        popup.Rect.Fill();
        popup.SetParent(dynamicPopupContainer.Object, keepWorldPlacement: false);
        Cover(popup, below);
        return popup.SetActive(true).Get<BasePopup>();
    }

    /// <summary>Keeps the dim of a screen that goes away at once until the next popup's dim has come up, or a moment has passed.</summary>
    public void KeepDimOf(SceneObject screen) => Object.GetInChildren<DimHandOver>()?.Hold(screen);

    /// <summary>The title slabs and close buttons of the popups up now, or null when none is up.</summary>
    internal List<SceneObject>? TitlesUp() => IsAnyPopupUp()
        ? CoveredTitles.Of(internalPopupContainer.Object.GetAllInChildren<BasePopup>().Concat(dynamicPopupContainer.Object.GetAllInChildren<BasePopup>())
            .Select(popup => popup.Object))
        : null;

    /// <summary>Sets a popup that opens over others apart from them: a deeper dim, and their titles put away while it is up.</summary>
    /// <param name="below">What <see cref="TitlesUp"/> gave before it opened; null when it covers nothing.</param>
    internal static void Cover(SceneObject popup, List<SceneObject>? below)
    {
        if (below is null)
            return;
        DimDeeper(popup);
        if (CoveredTitles.Of([popup]).Any(part => part.Name == "Title"))
            popup.GetOrAdd<CoveredTitles>().Cover(below);
    }

    public bool IsAnyPopupUp() =>
        internalPopupContainer.Object.GetInChildren<BasePopup>() is not null || dynamicPopupContainer.Object.GetInChildren<BasePopup>() is not null;

    // A popup over another darkens the one below as much as the page below both, so its title and close button recede.
    private static void DimDeeper(SceneObject popup)
    {
        if (popup.Find("Dim")?.Get<Image>() is { } dim)
            dim.Color = dim.Color.WithAlpha(Math.Max(dim.Color.A, StackedDimAlpha));
    }

    /// <summary>The waiting popup of that name, shown or not.</summary>
    public BasePopup? GetInternalPopup(PopupName name) => internalPopupContainer.Object.Find(name.ToString())?.Get<BasePopup>();

    public BasePopup? ShowInternalPopup(PopupName name)
    {
        var popup = GetInternalPopup(name);
        ShowInFront(popup);
        return popup;
    }

    public void ShowShop()
    {
        if (!_shopInstance.Exists() && Templates.Load(PopupFolderPath + ShopName) is { } template)
            _shopInstance = CreatePopupInstance(template) as Shop;
        ShowInFront(_shopInstance);
        UIManager.GetInstance().PushSubView(ShopName);
    }

    /// <summary>A player who leaves without buying is offered free coins.</summary>
    public void HideShop() => HideShop(showFreeCoin: !Shop.PurchasedIAPInTime);

    public void HideShop(bool showFreeCoin)
    {
        _shopInstance.OrNull()?.Object.SetActive(false);
        if (showFreeCoin)
            BasePopup.LoadPopupFromResources(PopupPathFreeCoin);
        UIManager.GetInstance().PopSubView();
    }

    /// <summary>Destroys every popup that was opened by name, without telling its waiters.</summary>
    public void HideAllExtPopups(bool immediate = false)
    {
        foreach (var popup in dynamicPopupContainer.Object.GetAllInChildren<BasePopup>())
        {
            if (popup != _shopInstance)
                popup.Object.Destroy();
        }
    }

    public UIRect GetDynamicPopupContainer() => dynamicPopupContainer;

    public BoosterInfoPopup? GetBoosterUI() => internalPopupContainer.Object.GetInChildren<BoosterInfoPopup>(includeInactive: true);

    /// <summary>Whether a popup is up and not on its way out.</summary>
    public bool AnyPopupUp() =>
        internalPopupContainer.Object.GetAllInChildren<BasePopup>().Concat(dynamicPopupContainer.Object.GetAllInChildren<BasePopup>())
            .Any(popup => popup.Object.IsActiveInScene && popup is not Popup { IsClosing: true });

    /// <summary>The first popup of a type that is up.</summary>
    public bool GetPopup<T>([NotNullWhen(true)] out T? popup) where T : class
    {
        popup = internalPopupContainer.Object.GetInChildren<T>() ?? dynamicPopupContainer.Object.GetInChildren<T>();
        return popup is not null;
    }

    protected override void OnStart()
    {
        Instance = this;
        BoosterUI.main = GetBoosterUI();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void ShowInFront(BasePopup? kept)
    {
        (kept as Popup)?.FinishHiding();
        kept?.Object.SetAsLastSibling();
        kept?.Object.SetActive(true);
    }
}
