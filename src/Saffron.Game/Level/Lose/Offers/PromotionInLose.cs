/*
 * Runs the carousel from discovery to purchase. Layout builds a hidden page for each offer, and
 * OnStart then shows the available ones and sets up the dots. When a page settles, the end handler
 * updates the dots and restarts the timer for the next automatic turn. A purchase travels from the
 * page's signal through HandleIAPPurchased to the static onIAPPurchased. Instance is set from
 * OnShow until OnRelease.
 */
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Home;
using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>The carousel of offers under the lose popups: a page for each <see cref="OfferInLose"/>. Any purchase continues the level.</summary>
[PopupTemplate(Template)]
public sealed class PromotionInLose : Popup
{
    public const string Template = nameof(PromotionInLose);

    private const float SecondsPerPage = 5, AboveBanner = 190;

    private readonly List<OfferInLose> pages = [];
    private readonly List<Image> paginationToggles = [];
    private PagedScrollView scrollSnap = null!;
    private bool _isDragging;
    [NotCopied] private Routine? timer;

    public PromotionInLose() => playAwakeAudio = false;

    public static PromotionInLose? Instance { get; private set; }

    public static Signal<ProductID> onIAPPurchased { get; } = new();

    protected override string? SubView => null;

    protected override bool TakesBackKey => false;

    public static void ReleaseObject() => Instance?.Object.SetActive(false).Destroy();

    public void HandleIAPPurchased(ProductID product)
    {
        CoinBox.StartSync(withAnimation: true);
        CoinBox.CoinReached();
        onIAPPurchased.Invoke(product);
    }

    public void HandlePageChangeEvent(int page) => _isDragging = true;

    public void HandlePageChangeEndedEvent(int page)
    {
        _isDragging = false;
        // Dots stand for positions, not for particular offers. With three of five pages active,
        // the first three dots show and the other two are hidden.
        var shown = pages.Count(offer => offer.Object.IsActive);
        for (var i = 0; i < paginationToggles.Count; i++)
        {
            paginationToggles[i].Object.SetActive(i < shown);
            paginationToggles[i].Color = i == page ? Palette.Ink : Palette.Hint;
        }
        // The old wait must stop first, or it would turn the newly settled page before its five
        // seconds are up.
        timer?.Stop();
        timer = StartRoutine(AutoScroll());
    }

    /// <summary>
    /// Scaling to zero hides the carousel but leaves it active. Deactivated pages would drop their
    /// purchase listeners and miss what is bought in the shop.
    /// </summary>
    public void HandleShopShown() => Object.LocalScale = Vector3.Zero;

    public void HandleShopHidden() => Object.LocalScale = Vector3.One;

    protected override SceneObject Layout()
    {
        pages.AddRange(Discovery.Create<OfferInLose>());
        pages.ForEach(page => page.onPurchasedEvent.Add(HandleIAPPurchased));
        scrollSnap = new(new SceneObject("Pages").With([.. pages.Select(page => page.Build().Hidden())]));
        scrollSnap.PageChangeStarted.Add(HandlePageChangeEvent);
        scrollSnap.PageChangeEnded.Add(HandlePageChangeEndedEvent);
        var dots = Row([.. pages.Select(_ => Picture("lose/page-dot", 24))]).Gap(12);
        paginationToggles.AddRange(dots.Children.Select(dot => dot.Require<Image>()));
        // The dots sit on the card under its button, clear of the boosters below.
        var carousel = Box(1080, OfferInLose.PageHeight, scrollSnap.Framed().Named("Carousel").Size(1080, OfferInLose.PageHeight), dots.At(OfferInLose.ButtonX, -136))
            .Dock(Anchor.Bottom, 0, AboveBanner);
        return PopupRoot(carousel, carousel);
    }

    protected override void OnShow()
    {
        Instance = this;
        Shop.onShown.Add(HandleShopShown);
        Shop.onHidden.Add(HandleShopHidden);
        // The shop may have opened before this popup subscribed, so its current state is checked
        // as well.
        if (Shop.Showing)
            HandleShopShown();
    }

    protected override void OnStart()
    {
        pages.ForEach(page => page.Object.SetActive(page.Available));
        // No page has turned yet, so the handler is called by hand. It counts active pages, and so
        // must follow the line above.
        HandlePageChangeEndedEvent(0);
    }

    protected override void OnRelease()
    {
        Instance = null;
        // The Shop signals are static and outlive this popup, so its handlers have to be taken
        // off.
        Shop.onShown.Remove(HandleShopShown);
        Shop.onHidden.Remove(HandleShopHidden);
    }

    // Only the first two pages take turns: a player who has gone further is left to read.
    private IEnumerator AutoScroll()
    {
        yield return Wait.Seconds(SecondsPerPage);
        // From page 0 it turns to 1, and from 1 back to 0.
        if (!_isDragging && scrollSnap.CurrentPage <= 1)
            scrollSnap.TurnTo(1 - scrollSnap.CurrentPage);
    }
}
