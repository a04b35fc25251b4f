/*
 * Shows the levels booked in ChefGiftEventUtil as stamped pizzas and runs the routines that stamp,
 * reward and empty the card. Enabling the component calls Initialize, which gathers the pizzas,
 * resets them and shows either the padlock or the stamps. DoFlow then unlocks a card that has no
 * record, or stamps the newest pizza and opens the gift popup once the card is full.
 * DoTakeoutAllPizza plays a clip whose marks call back into this component to jolt the pizzas
 * loose and sweep them off. Stamping and takeout both go by the pizza statuses, so Initialize has
 * to come before them.
 */
using Saffron.Game.Level.Clear;
using Saffron.Game.Social;

namespace Saffron.Game.Events.ChefGifts;

/// <summary>
/// The chef's loyalty card, in the booster selection and in the popup of a lost level: five pizzas, one stamped for each win, and
/// the gift they lead to. The booster selection runs <see cref="DoFlow"/>, the popup of a loss <see cref="DoTakeoutAllPizza"/>.
/// </summary>
public sealed class ChefGift : Component
{
    public const string IdleLock = "ChefGift_Idle_Lock", IdleUnlock = "ChefGift_Idle_UnLock", UnlockClip = "ChefGift_Unlock", Takeout = "ChefGift_Takeout";
    public const string InfoShow = "ChefGift_InfoBox_Show", InfoHide = "ChefGift_InfoBox_Hide";
    public const string RewardPopupPath = PopupManager.PopupFolderPath + ChefGiftRewardPopup.PopupName;

    /// <summary>
    /// UnlockSeconds and TakeoutSeconds set both the length of their clips and the waits in the
    /// routines, which keeps the two in step. InfoHideSeconds is a separate number and has to cover
    /// the 0.2 seconds of BubbleOut.
    /// </summary>
    private const float UnlockSeconds = 2.6f, TakeoutSeconds = 0.833f, BeforeReward = 0.5f, InfoSeconds = 2, InfoHideSeconds = 0.3f;

    // While locked the card shows only its padlock; the plates and the gift come in as it opens.
    private static readonly Clip LockIdle = new Clip(IdleLock).On("Lock").Scale((0, 1)).On("Pizzas").Scale((0, 0));
    private static readonly Clip UnlockIdle = new Clip(IdleUnlock).On("Lock").Scale((0, 0)).On("Pizzas").Scale((0, 1));
    /// <summary>
    /// The padlock swells, then is gone at 0.7 seconds, the moment the pizza row starts to grow;
    /// the row is full size at 1.1 and the clip holds until 2.6.
    /// </summary>
    private static readonly Clip Unlocking = new Clip(UnlockClip).On("Lock").Scale((0, 1), (.3, 1.15, Ease.OutQuad), (.7, 0, Ease.InBack))
        .On("Pizzas").Scale((0, 0), (.7, 0), (1.1, 1, Ease.OutBack)).Lasting(UnlockSeconds);
    /// <summary>
    /// The order of the marks matters. At 0.2 the stamped pizzas start their 0.25 second jolt, over
    /// by 0.45; at 0.5 they move under Shove, which slides and shrinks until 0.83. The second mark
    /// clears the collected status that the first one looks for.
    /// </summary>
    private static readonly Clip TakingOut = new Clip(Takeout)
        .Mark(.2, card => card.Require<ChefGift>().TakeOutAll())
        .Mark(.5, card => card.Require<ChefGift>().MovePizzasOnShove())
        .With(new Clip("Shake").On("Pizzas").MoveX((0, 0), (.1, -24), (.2, 24), (.3, -16), (.4, 0)))
        .On("Shove", .5).MoveX((0, 0), (.33, 260, Ease.InQuad)).Scale((0, 1), (.33, 0, Ease.InQuad)).Lasting(TakeoutSeconds);

    private static readonly Clip BubbleIn = new Clip(InfoShow).Scale((0, 0), (.2, 1, Ease.OutBack));
    private static readonly Clip BubbleOut = new Clip(InfoHide).Scale((0, 1), (.2, 0, Ease.InQuad));

    /// <summary>
    /// Kept in card order, since InitLoyaltyCard takes index 0 as the first stamp.
    /// </summary>
    private readonly List<PizzaObject> _pizzaList = [];
    private SceneObject _infoBoxObj = null!, _boxPs = null!;
    private ClipPlayer _animation = null!;
    [NotCopied] private bool _isInitialized, _infoBoxShowing;
    [NotCopied] private Routine? infoRoutine;

    public IReadOnlyList<PizzaObject> Pizzas => _pizzaList;

    /// <summary>The card as a widget for a dialog's column.</summary>
    public static SceneObject Card() => Templates.Build<ChefGift>(card =>
    {
        var shove = Box(0, 0).Named("Shove").At(Anchor.Right, 40, 0);
        // Each slot is handed the shove, its pizza's second parent during a takeout. The slot
        // count comes from PizzaTargetCount, while ChefGiftEventUtil.IsCompleted tests for more
        // than 4 by itself, so the two numbers must change together.
        var slots = Enumerable.Range(0, ChefGiftEventUtil.PizzaTargetCount).Select(index => PizzaObject.Slot(index, shove)).ToArray();
        return Slab(Accent.Cream, 760, 150,
            Row([.. slots, Box(140, 140,
                    Glow(200).Named("Sparkle").As(out card._boxPs).Hidden(),
                    Picture(Art.Gift(GiftColor.Red), 120).Named("Gift").Swaying())]).Gap(6).Named("Pizzas").At(-20, 0),
            shove,
            IconButton(Icons.Info, card.OnInfoClicked, Accent.Blue, size: 72).At(370, 52),
            Row(Picture(Icons.Lock, 72), Caption(Phrase("chef_gift/locked", ChefGiftEventUtil.MinLevel + 1), TextSize.Small)).Gap(12)
                .Pad(24, 10).On(Slabs.Pill(Accent.Grey)).Named("Lock").At(0, 0),
            Tile(Accent.Cream, Body(Phrase("chef_gift/info"), TextSize.Medium)).Width(700).At(0, 190).Named("InfoBox").As(out card._infoBoxObj)
                .With(new ClipPlayer(BubbleIn, BubbleOut)))
            .Named(nameof(ChefGift)).With(card._animation = new ClipPlayer(LockIdle, UnlockIdle, Unlocking, TakingOut))
            .With(card);
    });

    /// <summary>
    /// Can run again on the same card: the list is refilled rather than extended, the info bubble
    /// is closed, and pizzas that a takeout left under the shove return to their plates before the
    /// stamps are drawn.
    /// </summary>
    public void Initialize()
    {
        _pizzaList.Clear();
        _pizzaList.AddRange(Object.GetAllInChildren<PizzaObject>(includeInactive: true));
        _infoBoxObj.LocalScale = Vector3.Zero;
        _infoBoxShowing = false;
        _boxPs.SetActive(false);
        foreach (var pizza in _pizzaList)
        {
            pizza.SetStatus(PizzaObject.StatusType.WaitCollect);
            pizza.SetParentOnCoupon();
        }
        if (IsOpen)
        {
            _animation.Play(IdleUnlock);
            InitLoyaltyCard();
        }
        else
            _animation.Play(IdleLock);
        // Set for a locked card too; DoTakeoutAllPizza waits for it before it reads the pizza
        // list.
        _isInitialized = true;
    }

    /// <summary>Stamps the pizzas of the levels booked; the last is left to stamp while the win that booked it is still showing.</summary>
    public void InitLoyaltyCard()
    {
        var booked = ChefGiftEventUtil.instance?.Current?.levelList.Count ?? 0;
        for (var place = 1; place <= _pizzaList.Count; place++)
        {
            var pizza = _pizzaList[place - 1];
            // With 3 levels booked, places 1 and 2 are collected and 4 and 5 wait. Place 3 becomes
            // Collecting while the win is showing, so that DoCollect can stamp it, and Collected
            // otherwise. A pizza already collected is not stamped twice, and with nothing booked
            // every place waits.
            pizza.SetStatus(place < booked ? PizzaObject.StatusType.Collected
                : place > booked ? PizzaObject.StatusType.WaitCollect
                : LevelClearPopupB.Playing && !pizza.IsCollected() ? PizzaObject.StatusType.Collecting
                : PizzaObject.StatusType.Collected);
        }
        _boxPs.SetActive(true);
    }

    public IEnumerator DoFlow()
    {
        if (!ChefGiftEventUtil.IsLevelToUnlockThisFunction)
            yield break;
        // A missing record means the card has not started, so this run unlocks it and stamps
        // nothing. DoCollect is reached only with a live instance and record, which is why it can
        // use the instance without a null check.
        yield return ChefGiftEventUtil.IsLockThisFunction ? DoUnlock() : DoCollect();
    }

    public IEnumerator DoUnlock()
    {
        // Creates and saves the record first; InitLoyaltyCard below then reads an empty list and
        // leaves the plates empty.
        ChefGiftEventUtil.instance?.StartSeason();
        Log.Info("Chef Gift is unlocking start from this level...");
        _animation.Play(UnlockClip);
        InitLoyaltyCard();
        yield return Wait.Seconds(UnlockSeconds);
    }

    public IEnumerator DoCollect()
    {
        var card = ChefGiftEventUtil.instance!;
        if (!LevelClearPopupB.Playing)
        {
            // With no win showing there is nothing to stamp, but a card that is still full opens
            // its gift here, and the caller waits for that flow.
            if (card.IsCompleted())
                yield return DoCompleteFlow();
            yield break;
        }
        var pizza = _pizzaList.Find(each => each.GetStatusType() == PizzaObject.StatusType.Collecting);
        if (pizza is not null)
            yield return pizza.DoCollect();
        if (!card.IsCompleted())
            yield break;
        if (pizza is not null)
            yield return Wait.Seconds(BeforeReward);
        // Started on its own instead of yielded, so DoFlow ends here without waiting for the gift
        // popup.
        StartRoutine(DoCompleteFlow());
    }

    /// <summary>
    /// The booked levels are cleared after the wait on the popup, not before it, so until then
    /// IsCompleted stays true and the full card stays saved.
    /// </summary>
    public IEnumerator DoCompleteFlow()
    {
        yield return BasePopup.WaitUntil(BasePopup.LoadPopupFromResources(RewardPopupPath));
        foreach (var pizza in _pizzaList)
            pizza.SetStatus(PizzaObject.StatusType.WaitCollect);
        ChefGiftEventUtil.instance?.StartSeason();
    }

    public IEnumerator DoTakeoutAllPizza()
    {
        if (!IsOpen)
            yield break;
        yield return Wait.Until(() => _isInitialized);
        if (!_pizzaList.Exists(pizza => pizza.IsCollected()))
            yield break;
        _animation.Play(Takeout);
        // The saved levels go as soon as the clip starts, so the loss is stored even if the
        // animation is cut short. The pizzas keep their statuses for now, because the marks of the
        // clip still need them.
        ChefGiftEventUtil.instance?.StartSeason();
        yield return Wait.Seconds(TakeoutSeconds);
    }

    public void TakeOutPizza(int index)
    {
        try
        {
            // Leaves the status at Collected, since MovePizzasOnShove picks its pizzas by it later
            // in the clip. An exception is logged here and does not reach the clip that called the
            // mark.
            if (_pizzaList[index].IsCollected())
                _pizzaList[index].StartRoutine(_pizzaList[index].Lose());
        }
        catch (Exception exception)
        {
            FirebaseSDKHelper.LogException(exception);
        }
    }

    public void MovePizzasOnShove()
    {
        try
        {
            // The filter runs lazily, but each pizza is tested before its own status changes and
            // the list itself is left alone, so no pizza is skipped.
            foreach (var pizza in _pizzaList.Where(pizza => pizza.IsCollected()))
                pizza.SetParentOnShove();
        }
        catch (Exception exception)
        {
            FirebaseSDKHelper.LogException(exception);
        }
    }

    public void OnInfoClicked()
    {
        if (_infoBoxShowing)
        {
            // Stops the pending show, whose own timed hide would otherwise close the bubble a
            // second time.
            infoRoutine?.Stop();
            StartRoutine(DoInfoBoxHide());
        }
        else
            infoRoutine = StartRoutine(DoInfoBoxShow());
    }

    public IEnumerator DoInfoBoxShow()
    {
        _infoBoxShowing = true;
        _infoBoxObj.Require<ClipPlayer>().Play(InfoShow);
        yield return Wait.Seconds(InfoSeconds);
        // Untouched, the bubble starts to close after 2 seconds, and the flag drops 0.3 seconds
        // later, when the hide is over.
        if (_infoBoxShowing)
            yield return DoInfoBoxHide();
    }

    public IEnumerator DoInfoBoxHide()
    {
        _infoBoxObj.Require<ClipPlayer>().Play(InfoHide);
        yield return Wait.Seconds(InfoHideSeconds);
        _infoBoxShowing = false;
    }

    protected override void OnEnable() => Initialize();

    /// <summary>
    /// ChefGiftEventUtil sets its instance two frames after it starts; until then this is false and
    /// the card counts as locked.
    /// </summary>
    private static bool IsOpen => ChefGiftEventUtil.IsLevelToUnlockThisFunction && !ChefGiftEventUtil.IsLockThisFunction;

    private void TakeOutAll()
    {
        for (var index = 0; index < _pizzaList.Count; index++)
            TakeOutPizza(index);
    }
}
