/*
 * Shows the chest after the last stage and pays out its boosters. The model picks up the season's
 * data when it is made, the view model reads and saves two flags through it, and the view binds a
 * new pair at each OnEnable. OnUpdate waits for a pass holder on the last stage and sets
 * UnlockBonusChest, whose signal starts Unlocking and so frees the claim button. OnClaimClicked
 * then records the claim and adds the boosters.
 */
using Saffron.Game.Core.UI.Animators;
namespace Saffron.Game.Progression.Pass;

/// <summary>What the bonus chest reads and writes of the season.</summary>
public sealed class ChefPassBonusChestModel
{
    public ChefPassSeasonData seasonData = ChefPassUtil.Main?.seasonData ?? new();

    public ChefPassSavedData? savedData = ChefPassUtil.Main?.savedData;
}

/// <summary>The bonus chest's flags, which tell their changes by name.</summary>
public sealed class ChefPassBonusChestViewModel(ChefPassBonusChestModel model)
{
    public readonly Signal<string> PropertyChanged = new();

    public ChefPassBonusChestModel model = model;

    public bool HasPass => model.savedData?.chefPass == true;

    /// <summary>
    /// The last stage only has to be in the saved list, not filled. With no saved season the left
    /// side is null, so the answer is false.
    /// </summary>
    public bool IsFinalStage => model.savedData?.savedStages.Count == model.seasonData.Count;

    /// <summary>
    /// Setting this raises no signal, unlike UnlockBonusChest, so the view updates its own look on
    /// a claim.
    /// </summary>
    public bool ClaimedBonusChest
    {
        get => model.savedData?.claimedBonusChest == true;
        set
        {
            if (model.savedData is null)
                return;
            model.savedData.claimedBonusChest = value;
            ChefPassUtil.Main?.SaveOnLocal();
        }
    }

    /// <summary>
    /// The signal goes out even with no saved season to hold the flag; the view reads the flag back
    /// before it animates, so in that case the chest stays shut.
    /// </summary>
    public bool UnlockBonusChest
    {
        get => model.savedData?.unlockedBonusChest == true;
        set
        {
            if (model.savedData is not null)
                model.savedData.unlockedBonusChest = value;
            ChefPassUtil.Main?.SaveOnLocal();
            PropertyChanged.Invoke(nameof(UnlockBonusChest));
        }
    }
}

/// <summary>The chest past the last stage: it opens for a holder of the pass who reaches that stage, and pays once.</summary>
public sealed class ChefPassBonusChestView : Component
{
    public const int EachBooster = 3;

    public static readonly ItemID[] Rewards = [ItemID.glove, ItemID.crossbomb, ItemID.firework, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow];

    private const float UnlockPause = .2f;

    private SceneObject lockContent = null!, lockerAnimator = null!, rewardBoxObj = null!, claimBtn = null!, rewardItems = null!;
    /// <summary>
    /// True once the chest is open or opening, so that OnUpdate sets the saved flag once and not on
    /// each frame.
    /// </summary>
    [NotCopied] private bool unlock;
    [NotCopied] private ChefPassBonusChestViewModel? viewModel;

    // As tall as a stage's row, so that the list scrolled to its end shows whole rows above the chest as it does from the top.
    public static SceneObject View() => Templates.Build<ChefPassBonusChestView>(view => ListRow(Accent.Gold,
            Box(200, 200,
                Picture(Art.Chest(ChestColor.Purple), 190).Named("Locked").As(out view.lockContent),
                Picture(Art.Chest(ChestColor.Purple, open: true), 190).Named("Open").As(out view.rewardBoxObj),
                Picture(Icons.Lock, 96).At(52, -44).Named("Lock").With(new ClipPlayer(ChefPassStage.Side.Unlock)).As(out view.lockerAnimator)),
            Column(
                Caption(Phrase("pass/bonus-chest"), TextSize.Medium),
                Grid(Rewards.Length, 90, 96, [.. Rewards.Select(item => Reward(item, EachBooster, 80))]).Named("Rewards").As(out view.rewardItems),
                PrimaryButton(Phrase("common/claim"), view.OnClaimClicked).Small(300).Named("ClaimChest").As(out view.claimBtn)).Gap(6).Grow())
        .Height(ChefPassStage.RowHeight).Named("BonusChest"));

    public void BindViewModel(ChefPassBonusChestViewModel model)
    {
        // The former view model is let go first, so only the bound one can start the unlocking.
        viewModel?.PropertyChanged.Remove(OnPropertyChanged);
        viewModel = model;
        viewModel.PropertyChanged.Add(OnPropertyChanged);
    }

    public void OnClaimClicked()
    {
        if (viewModel is not { HasPass: true, UnlockBonusChest: true, ClaimedBonusChest: false })
            return;
        claimBtn.SetActive(false);
        // From here on the test above fails, so a second click pays nothing.
        viewModel.ClaimedBonusChest = true;
        // Copied before the row is hidden, so that the copy starts out visible, and then moved to
        // the row's position because it has another parent.
        var ghost = rewardItems.Copy(PopupManager.Instance!.GetDynamicPopupContainer().Object).Scaled(.8f);
        ghost.Position = rewardItems.Position;
        ghost.Add(new UIEffect_Ghost { offset = Vector3.UnitY, killOnComplete = true }).Play();
        rewardItems.SetActive(false);
        foreach (var item in Rewards)
            Player.Instance.AddAmount(item, EachBooster);
    }

    protected override void OnEnable()
    {
        unlock = false;
        BindViewModel(new ChefPassBonusChestViewModel(new ChefPassBonusChestModel()));
        // A chest unlocked on an earlier visit thus appears open at once, with no animation; a
        // locked one is left for OnUpdate to open.
        unlock = viewModel!.UnlockBonusChest;
        claimBtn.SetActive(!viewModel.ClaimedBonusChest);
        rewardItems.SetActive(!viewModel.ClaimedBonusChest);
        ShowLock(!unlock);
    }

    protected override void OnUpdate()
    {
        // Checked each frame, since the pass can be bought or the last stage reached while the
        // view is already on screen.
        if (viewModel is { HasPass: true, IsFinalStage: true } && !unlock)
        {
            unlock = true;
            viewModel.UnlockBonusChest = true;
        }
    }

    protected override void OnDisable()
    {
        viewModel?.PropertyChanged.Remove(OnPropertyChanged);
        viewModel = null;
    }

    /// <summary>
    /// Sets the whole look in one step, whereas Unlocking reaches the open look with sound and a
    /// clip.
    /// </summary>
    private void ShowLock(bool locked)
    {
        lockContent.SetActive(locked);
        lockerAnimator.SetActive(locked);
        rewardBoxObj.SetActive(!locked);
        claimBtn.Require<ThemedButton>().Interactable = !locked;
    }

    private void OnPropertyChanged(string name)
    {
        if (name == nameof(ChefPassBonusChestViewModel.UnlockBonusChest) && viewModel?.UnlockBonusChest == true)
            StartRoutine(Unlocking());
    }

    private IEnumerator Unlocking()
    {
        lockContent.SetActive(false);
        rewardBoxObj.SetActive(true);
        claimBtn.Require<ThemedButton>().Interactable = true;
        Sounds.Play("ChefPass/Unlock");
        lockerAnimator.Require<ClipPlayer>().Play(ChefPassStage.Side.Unlock);
        // The lock stays active for .2 seconds so that its clip can be seen; the claim button
        // already works by then.
        yield return Wait.Seconds(UnlockPause);
        lockerAnimator.SetActive(false);
    }
}
