/*
 * Draws one stage of the pass as a list row and pays its two rewards. View builds the row; Init
 * then binds it to a stage of the table and takes its looks from the saved record, which the rows
 * share through ChefPassUtil.Main. UpdateProgress and UnlockIfItsFirst move the bar, and a full
 * bar ends in Complete, which announces the stage and readies the tiles. A tap goes to Claim,
 * which marks the side claimed, pays it and saves. A static signal tells enabled rows that the
 * pass was bought, and the nested Side keeps a tile's look in step with its state name.
 */
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Progression.Pass;

/// <summary>One stage of the pass: its number and bar between the free reward and the one behind the pass's lock.</summary>
public sealed class ChefPassStage : Component
{
    /// <summary>
    /// Side.Play compares these names to choose a look. Unclaim and ReadyToClaim look alike, and so
    /// do the claimed state and Claiming.
    /// </summary>
    public const string ANIMATION_NAME_IDLE_DEACTIVATE = "Deactivate", ANIMATION_NAME_IDLE_UNCLAIM = "Unclaim", ANIMATION_NAME_IDLE_CLAIMED = "Clalimed";
    public const string ANIMATION_NAME_CLAIMING = "Claiming", ANIMATION_NAME_READY_TO_CLAIM = "ReadyToClaim";

    /// <summary>A row and the gap below it, in the units of the list's scroll.</summary>
    public const float RowPitch = 330;

    /// <summary>
    /// Comes to 318, so rows start one RowPitch apart only if the list leaves 12 between them.
    /// </summary>
    public const float RowHeight = RowPitch - 12;

    private const float FillRate = 1.5f, RevealRate = 1, LineRate = 2, CompletePause = .33f, UnlockPause = .33f;
    /// <summary>
    /// CrownSlot is the middle column of 160 with the row's gap of 14 on both sides. ColumnHeads
    /// has no gap of its own, so 350 + 188 + 350 matches the row's 350 + 14 + 160 + 14 + 350;
    /// change the gap or a width in View and this must follow.
    /// </summary>
    private const float TileWidth = 350, TileHeight = 270, CrownSlot = 160 + 2 * 14;
    private const int ItemSlots = 3;
    private const float ClaimedTick = 84, ClaimedTickInset = 14;

    public static readonly Signal onRewardReceived = new(), onChefPassPurchased = new();

    public int index;

    private Side free = null!, paid = null!;
    private Label stageText = null!;
    private ProgressBar progressImage = null!;
    private SceneObject line = null!, crownFull = null!;
    /// <summary>
    /// Null until Init has run; Claim pays nothing before that.
    /// </summary>
    [NotCopied] private ChefPassSeasonData.Reward? reward;

    private static ChefPassSavedData? Record => ChefPassUtil.Main?.savedData;

    /// <summary>
    /// Looked up afresh on each read, so it follows a record that is cleared or replaced. Null when
    /// no season runs or the stage has not been reached; a status set on the result changes the
    /// record itself.
    /// </summary>
    public ChefPassSavedStage? CurSavedStage => Record?[index];

    /// <summary>
    /// With no record or no stages the left side is null, and the comparison gives false.
    /// </summary>
    public bool IsExistingInSavedData => Record?.Current?.index >= index;

    /// <summary>
    /// Reads the lock on screen, not the record, so it stays true while the unlock clip plays.
    /// </summary>
    public bool IsLocked => paid.Lock.IsActive;

    public static SceneObject View() => Templates.Build<ChefPassStage>(stage => ListRow(Accent.Cream,
            stage.Tile(paid: false, stage.OnFreeClicked).As(out stage.free),
            Column(
                Box(150, 150,
                    Picture(Art.Crown, 150).Tinted(Palette.Hint).Named("CrownEmpty"),
                    Picture(Art.Crown, 150).Named("CrownFull").As(out stage.crownFull),
                    Outlined("", TextSize.Big, Accent.Purple).At(0, -14).As(out stage.stageText)),
                Bar(Accent.Purple, height: 40).Width(150).As(out stage.progressImage)).Gap(10).Width(160),
            stage.Tile(paid: true, stage.OnChefPassClicked).As(out stage.paid))
        .Height(RowHeight).Gap(14).With(Box(0, 14).Named("Line").On(Slabs.Pill(Accent.Gold)).At(Anchor.Bottom, 0, 2).As(out stage.line))
        .Named("Stage"));

    /// <summary>
    /// Raise it only once the record holds the pass: the rows drop their locks without checking,
    /// while Claim still does check.
    /// </summary>
    public static void PurchasedChefPass() => onChefPassPurchased.Invoke();

    public void Init(ChefPassSeasonData.Reward stageReward)
    {
        // The order matters: the index comes before LoadSavedData, which finds the saved stage by
        // it, and the lock before any Play, which reads it. SetDefault wipes the look of an
        // earlier stage, because LoadSavedData returns early for a stage not yet reached.
        reward = stageReward;
        index = stageReward.index;
        stageText.Text = $"{index}";
        paid.Lock.SetActive(!ChefPassUtil.ChefPassActivated);
        free.Fill(stageReward.free);
        paid.Fill(stageReward.chefPass);
        SetDefault();
        LoadSavedData();
    }

    public void SetDefault()
    {
        SetFull(false, 0);
        SetLineLength(0);
        free.Play(ANIMATION_NAME_IDLE_DEACTIVATE);
        paid.Play(ANIMATION_NAME_IDLE_DEACTIVATE);
    }

    public void LoadSavedData()
    {
        if (CurSavedStage is not { } saved)
            return;
        var full = saved.IsEnough;
        // A first stage that is full but still Locked has not been revealed, so it keeps the empty
        // look for UnlockIfItsFirst to fill. Marking it Claimable here would also let
        // NextStageIfAvailable add stage 1 too early.
        if (index == 0 && full && saved.status4Free == ChefPassSavedStage.Locked)
            return;
        SetFull(full, full ? 1 : Progress(saved));
        SetLineLength(full ? 1 : 0);
        // From here a full stage's Locked sides become Claimable, the paid one only with the pass.
        // This changes the record in memory and leaves writing it to a later SaveOnLocal.
        if (full && saved.status4Free == ChefPassSavedStage.Locked)
            saved.status4Free = ChefPassSavedStage.Claimable;
        if (IsExistingInSavedData && full && ChefPassUtil.ChefPassActivated && saved.status4ChefPass == ChefPassSavedStage.Locked)
            saved.status4ChefPass = ChefPassSavedStage.Claimable;
        free.Play(IdleOf(saved.status4Free));
        paid.Play(IsLocked ? ANIMATION_NAME_IDLE_DEACTIVATE : IdleOf(saved.status4ChefPass));
    }

    /// <summary>Moves the bar to what the record holds, and celebrates when that fills it.</summary>
    public IEnumerator UpdateProgress()
    {
        if (CurSavedStage is not { } saved)
            yield break;
        Sounds.Play(ConstVariable.SOUND_PATH_CP_FILL);
        var (step, target) = (FillRate * Time.Delta, Progress(saved));
        while (progressImage.GetValue() < target)
        {
            progressImage.SetValue(Math.Min(target, progressImage.GetValue() + step));
            ChefPassUtil.StageChanged(index, saved.targetCount, saved.totalCount, target);
            yield return null;
        }

        // The loop does not run when the bar already stands at or beyond the target, so the exact
        // value is set here.
        progressImage.SetValue(target);
        if (target >= 1)
            yield return Complete(saved);
    }

    /// <summary>The first stage of a season fills by itself on the first opening.</summary>
    public IEnumerator UnlockIfItsFirst()
    {
        // Fills to 1 whatever the crown count says, and does not test the index: the caller must
        // pick the row.
        if (CurSavedStage is not { } saved)
            yield break;
        Sounds.Play(ConstVariable.SOUND_PATH_CP_FILL);
        var step = RevealRate * Time.Delta;
        while (progressImage.GetValue() < 1)
        {
            progressImage.SetValue(Math.Min(1, progressImage.GetValue() + step));
            ChefPassUtil.StageChanged(index, saved.targetCount, saved.totalCount, progressImage.GetValue());
            yield return null;
        }

        yield return Complete(saved);
    }

    public IEnumerator FillingLineImage()
    {
        Sounds.Play("ChefPass/LineShowing");
        var step = LineRate * Time.Delta;
        while (GetLineLength() < 1)
        {
            SetLineLength(Math.Min(1, GetLineLength() + step));
            yield return null;
        }
    }

    /// <summary>
    /// The width is the only place the length is kept. GetLineLength divides by the same
    /// ContentWidth - 100, so the two must change together.
    /// </summary>
    public void SetLineLength(float p) => line.Rect.Size = new(p * (ContentWidth - 100), 14);

    public float GetLineLength() => line.Rect.Size.X / (ContentWidth - 100);

    public void OnFreeClicked() => Claim(paid: false);

    public void OnChefPassClicked() => Claim(paid: true);

    /// <summary>
    /// The signal is static and would hold on to a row that did not remove its handler.
    /// </summary>
    protected override void OnEnable() => onChefPassPurchased.Add(HandleChefPassPurchased);

    protected override void OnDisable() => onChefPassPurchased.Remove(HandleChefPassPurchased);

    /// <summary>
    /// A target of 0 or less counts as full, which avoids dividing by zero and agrees with
    /// IsEnough. Otherwise 3 crowns of 4 give .75, and 7 of 5 are held at 1.
    /// </summary>
    private static float Progress(ChefPassSavedStage saved) => saved.targetCount <= 0 ? 1 : Math.Clamp((float)saved.totalCount / saved.targetCount, 0, 1);

    private static string IdleOf(int status) => status switch
    {
        ChefPassSavedStage.Claimable => ANIMATION_NAME_IDLE_UNCLAIM,
        ChefPassSavedStage.Claimed => ANIMATION_NAME_IDLE_CLAIMED,
        _ => ANIMATION_NAME_IDLE_DEACTIVATE,
    };

    private IEnumerator Complete(ChefPassSavedStage saved)
    {
        SetFull(true, 1);
        // Sent before the tiles turn ready, with the bar already at its end. No status is written
        // in this method, which is why Claim tests for a full stage and not for Claimable.
        ChefPassUtil.StageChanged(index, saved.targetCount, saved.totalCount, 1);
        ChefPassUtil.StageCompleted(index);
        if (ChefPassUtil.ChefPassActivated)
            paid.Play(ANIMATION_NAME_READY_TO_CLAIM);
        // Runs alongside and is not awaited: at LineRate 2 the line takes about half a second,
        // while the caller goes on after CompletePause, .33.
        StartRoutine(FillingLineImage());
        free.Play(ANIMATION_NAME_READY_TO_CLAIM);
        yield return Wait.Seconds(CompletePause);
    }

    private void SetFull(bool full, float bar)
    {
        progressImage.SetValue(bar);
        crownFull.SetActive(full);
    }

    private void HandleChefPassPurchased()
    {
        // Only a full stage whose paid side is still Locked becomes Claimable; one already claimed
        // keeps its status.
        if (CurSavedStage is { status4ChefPass: ChefPassSavedStage.Locked, IsEnough: true } saved && IsExistingInSavedData)
        {
            saved.status4ChefPass = ChefPassSavedStage.Claimable;
            paid.Play(ANIMATION_NAME_READY_TO_CLAIM);
        }

        if (Object.IsActiveInScene)
            StartRoutine(UnlockChefPass());
        else
        {
            paid.Lock.SetActive(false);
            // Replays the same state because Play reads the lock: without it, a tile that is not
            // ready dims.
            paid.Play(paid.State);
        }
    }

    private IEnumerator UnlockChefPass()
    {
        if (!paid.Lock.IsActive)
            yield break;
        Sounds.Play("ChefPass/Unlock");
        paid.Lock.Require<ClipPlayer>().Play(Side.Unlock);
        // As long as the Unlock clip, whose last key at .33 scales the lock to 0, so it is
        // switched off once it has shrunk away. Play comes after that, since it would still see
        // the lock before.
        yield return Wait.Seconds(UnlockPause);
        paid.Lock.SetActive(false);
        if (CurSavedStage is { } saved)
            paid.Play(IdleOf(saved.status4ChefPass));
    }

    /// <summary>Pays a reward once: its stage must be reached and full, and the paid side needs the pass.</summary>
    private void Claim(bool paid)
    {
        // Each side is judged alone, so the free reward can be claimed without the pass. The paid
        // tile's lock is only a picture; the test of ChefPassActivated is what holds the reward
        // back.
        var side = paid ? this.paid : free;
        if (reward is null || CurSavedStage is not { IsEnough: true } saved || saved.Status(paid) == ChefPassSavedStage.Claimed
            || paid && !ChefPassUtil.ChefPassActivated || ChefPassUtil.Main is not { } pass)
            return;

        Sounds.Play("UIButton");
        side.Play(ANIMATION_NAME_CLAIMING);
        // Marked before anything is paid, and there is no yield up to the save, so a second tap
        // finds the side Claimed and returns.
        saved.SetStatus(paid, ChefPassSavedStage.Claimed);
        side.Ghost();
        Sounds.Play("ChefPass/RewardReached");
        SaveRewards(reward.Side(paid));
        pass.SaveOnLocal();
    }

    private void SaveRewards(List<ChefPassSeasonData.Item> items)
    {
        // Listeners run before any amount is added, so they must not read the new totals here.
        onRewardReceived.Invoke();
        foreach (var item in items)
        {
            // Tested by name first because a chest has no Id. An unknown name has none either and
            // passes through all three branches without paying.
            if (item.name == ChefPassSeasonData.ChestBox)
            {
                var gifts = BoosterGiftBoxInMain.CalculateGifts();
                foreach (var gift in gifts)
                    BoosterGiftBoxInMain.Save(gift.Index, gift.Count);
                // This is the field, not a parameter: only the paid tile carries an emitter, so a
                // chest on the free side shows its gifts from there too. The gifts are already
                // saved by now.
                paid.Emitter.Emit(gifts);
            }
            else if (item.Id == ItemID.coin)
            {
                CoinBox.EarnCoin(item.count);
                CoinBox.StartSync(true);
                CoinBox.CoinReached();
            }
            else if (item.Id is { } id)
            {
                Player.Instance.AddAmount(id, item.count);
            }
        }
    }

    /// <summary>
    /// The names of the two columns, once over the list on ribbons of the tiles' colours, each centred on its column, so that
    /// the tiles themselves keep their whole faces for their rewards.
    /// </summary>
    public static SceneObject ColumnHeads() =>
        Row(Box(TileWidth, 84, Ribbon(Phrase("pass/free"), Accent.Cream, 240)),
                Box(CrownSlot, 84),
                Box(TileWidth, 84, Ribbon(Phrase("pass/paid"), Accent.Gold, 240)))
            .Gap(0).Named("ColumnHeads");

    private SceneObject Tile(bool paid, Action onClick)
    {
        // Side finds the parts by the names Items, Ready, Claimed and Lock, so renaming one here
        // breaks it there. The free tile gets no Lock and no emitter.
        var accent = paid ? Accent.Gold : Accent.Cream;
        var items = Row([.. Enumerable.Range(0, ItemSlots).Select(_ => Reward(ItemID.coin, 0, 104, AmountFormat.Goods))]).Gap(4).Named("Items");
        var face = Box(TileWidth, TileHeight,
                items.At(0, 8).With(new UIGroup()),
                Slab(Accent.Green, 190, 70, Outlined(Phrase("chestbox/button/get"), TextSize.Small, Accent.Green)).Named("Ready").At(Anchor.Bottom, 0, 14).Wiggling(),
                // On the corner, clear of the amounts, as a day taken on the daily rewards has it.
                Picture(Icons.Tick, ClaimedTick).Named("Claimed").At(Anchor.TopRight, -ClaimedTickInset, -ClaimedTickInset))
            .On(Slabs.Matte(accent));
        // The lock hangs on the corner, so that what the pass would give shows behind it.
        if (paid)
            face.With(Box(96, 96, Picture(Icons.Lock, 96)).Named("Lock").At(Anchor.TopRight, -52, -58).With(new ClipPlayer(Side.Unlock)));
        var button = Tappable(face, onClick).Named(paid ? "Paid" : "Free");
        if (paid)
            button.With(new EmitRewardEffectInRectangle());
        return button.With(new Side());
    }

    /// <summary>One reward of the stage, in the looks that its animation names stand for.</summary>
    public sealed class Side : Component
    {
        /// <summary>
        /// Swells to 1.25 by .12, then shrinks to nothing at .33; UnlockPause has to match that
        /// end.
        /// </summary>
        public static readonly Clip Unlock = new Clip("CF_Lock_Unlock").Scale((0, 1), (.12, 1.25, Ease.OutQuad), (.33, 0, Ease.InBack));

        private const float DimAlpha = .45f;

        /// <summary>
        /// Use it on the paid side only: the free tile has no Lock to find.
        /// </summary>
        public SceneObject Lock => Object.FindBelow("Lock")!;

        public EmitRewardEffectInRectangle Emitter => Require<EmitRewardEffectInRectangle>();

        public string State { get; private set; } = ANIMATION_NAME_IDLE_DEACTIVATE;

        public void Fill(List<ChefPassSeasonData.Item> items)
        {
            // Inactive views are included so that a slot hidden by an earlier Fill can return.
            // With two items, slots 0 and 1 show and slot 2 is switched off.
            var views = Object.FindBelow("Items")!.GetAllInChildren<RewardView>(includeInactive: true);
            for (var i = 0; i < views.Count; i++)
            {
                views[i].Object.SetActive(i < items.Count);
                if (i >= items.Count)
                    continue;
                var item = items[i];
                if (item.Id is { } id)
                    views[i].Show(id, item.count);
                else
                    views[i].Show(Art.Chest(ChestColor.Purple), $"x{item.count}");
            }
        }

        /// <summary>
        /// Sets the look at once from the name and the lock. A ready tile is bright and can be
        /// tapped; a claimed or unreached one is dimmed to .45 and cannot, though under the lock it
        /// stays bright. Call it again whenever the lock changes.
        /// </summary>
        public void Play(string state)
        {
            State = state;
            var (ready, claimed) = (state is ANIMATION_NAME_READY_TO_CLAIM or ANIMATION_NAME_IDLE_UNCLAIM, state is ANIMATION_NAME_IDLE_CLAIMED or ANIMATION_NAME_CLAIMING);
            Object.FindBelow("Ready")!.SetActive(ready);
            Object.FindBelow("Claimed")!.SetActive(claimed);
            // What the pass would give is shown at full strength under its lock: the lock alone says it is not yours yet.
            var locked = Object.FindBelow("Lock") is { IsActive: true };
            Object.FindBelow("Items")!.Require<UIGroup>().Alpha = ready || locked ? 1 : DimAlpha;
            Require<Button>().Interactable = ready;
        }

        /// <summary>A likeness of the reward drifts up from the tile.</summary>
        public void Ghost()
        {
            var ghost = Object.FindBelow("Items")!.Copy(PopupManager.Instance!.GetDynamicPopupContainer().Object);
            ghost.Add(new Canvas { OverridesSorting = true, Layer = ConstVariable.LAYER_ID_POPUP, Order = 2000 });
            // Claim has already played Claiming, which dims the tile's items, so the ghost is set
            // to full strength.
            ghost.Require<UIGroup>().Alpha = 1;
            ghost.Position = Object.FindBelow("Items")!.Position;
            ghost.Add(new UIEffect_Ghost { offset = Vector3.UnitY, killOnComplete = true }).Play();
        }
    }
}
