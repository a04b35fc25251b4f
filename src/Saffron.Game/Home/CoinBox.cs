using Saffron.Game.App.Timing;

namespace Saffron.Game.Home;

/// <summary>
/// The coin counter, which any screen may carry. A feature calls <see cref="EarnCoin"/>, then <see cref="StartSync"/>, and
/// <see cref="CoinReached"/> when its flying coins land; every box that is enabled answers.
/// </summary>
public sealed class CoinBox : Component
{
    public static readonly Signal<bool> onSyncStart = new();
    public static readonly Signal onReached = new();
    public static readonly Signal<SceneObject> onEmitReach = new();

    /// <summary>Coins already paid that no box shows yet, as they are still to fly in: every box counts as if they were not there.</summary>
    public static int Arriving { get; set; }

    /// <summary>The home page, for the box that sits on it.</summary>
    public MainScene? mainScene;

    public SceneObject icon = null!;

    private readonly float _speedChangeRate = 1, _speedMin = 1;
    private Label coinText = null!;
    private ClipPlayer animator = null!;
    private int _curCoinCount;
    private bool _syncing = true, _isInitialized;

    /// <summary>In coins a frame.</summary>
    private float _speed = 10;

    /// <summary>The counter, which opens the shop when tapped.</summary>
    /// <param name="opensShop">False gives a counter that only shows.</param>
    public static SceneObject View(bool opensShop = true)
    {
        var box = new CoinBox();
        var face = Counter(Art.Coin, width: 340, plus: opensShop).As("Icon", out box.icon).As("Count", out box.coinText);
        box.animator = box.icon.Add(new ClipPlayer(Landings.Bump));
        return (opensShop ? Tappable(face, box.OnClicked) : face).Named(nameof(CoinBox)).With(box);
    }

    /// <summary>A negative count spends. No box shows the change until <see cref="StartSync"/>.</summary>
    public static void EarnCoin(int count) => Player.Instance.AddAmount(ItemID.coin, count);

    public static void StartSync(bool withAnimation) => onSyncStart.Invoke(withAnimation);

    public static void CoinReached()
    {
        HapticManager.Play(Landings.Haptic);
        onReached.Invoke();
    }

    public static void EmitReachEffect(SceneObject template) => onEmitReach.Invoke(template);

    protected override void OnEnable()
    {
        onSyncStart.Add(Sync);
        onReached.Add(Bump);
        onEmitReach.Add(ShowEffect);

        // Back from the store the old count stays, so that the coins bought are seen to arrive.
        if (!_isInitialized || SessionRecoder.LeaveActivityReason != LeaveActivityReason.InAppPurchase)
        {
            StopAllRoutines();
            StartRoutine(Initialize());
        }
    }

    protected override void OnDisable()
    {
        onSyncStart.Remove(Sync);
        onReached.Remove(Bump);
        onEmitReach.Remove(ShowEffect);
    }

    protected override void OnUpdate()
    {
        if (!_isInitialized || !_syncing)
            return;
        var target = Shown;
        var gap = target - _curCoinCount;
        if (gap == 0)
            _syncing = false;
        else
            Show(_speed >= Math.Abs(gap) ? target : (int)(_curCoinCount + (double)_speed * Math.Sign(gap)));
    }

    private IEnumerator Initialize()
    {
        (_syncing, _isInitialized) = (true, false);
        yield return Wait.Until(() => Player.IsInitialized);
        Show(Shown);
        _isInitialized = true;
    }

    private void Sync(bool withAnimation)
    {
        if (!withAnimation)
        {
            Show(Shown);
            return;
        }

        _syncing = true;
        _speed = Math.Max(_speedMin, Time.UnscaledDelta * Math.Abs(Shown - _curCoinCount) * _speedChangeRate);
    }

    private static int Shown => Player.Instance.Coin - Arriving;

    private void Show(int count) => coinText.SetNumber(_curCoinCount = count);

    private void Bump() => animator.Play();

    private void ShowEffect(SceneObject template) => Landings.ShowEffect(template, icon);

    private void OnClicked()
    {
        if (mainScene.TakesTaps)
            PopupManager.Instance?.ShowShop();
    }
}
