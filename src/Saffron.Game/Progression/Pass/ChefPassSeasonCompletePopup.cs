namespace Saffron.Game.Progression.Pass;

/// <summary>Closes a season whose rewards are all claimed, hands out what is left, and clears the record for the next.</summary>
[PopupTemplate("ChefPassSeasonCompletePopup")]
public sealed class ChefPassSeasonCompletePopup : Popup
{
    /// <summary>The kinds of item that a season can leave, one place each on the rewards page.</summary>
    public static readonly ItemID[] Kinds =
    [
        ItemID.coin, ItemID.glove, ItemID.crossbomb, ItemID.firework, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow,
        ItemID.unlimited_linebomb, ItemID.unlimited_simplebomb, ItemID.unlimited_rainbow, ItemID.unlimited_coin_x2,
    ];

    private const float LeavePause = .75f;

    private SceneObject mainLayout = null!, rewardLayout = null!;
    private List<RewardView> items = [];
    [NotCopied] private bool claimClicked;

    protected override string SubView => "ChefPassEndView";

    /// <summary>What the season's stages still owe, by item; chests and unknown names are left out.</summary>
    public static Dictionary<ItemID, int> CalculateRemainRewards(ChefPassSeasonData table, ChefPassSavedData record)
    {
        var remain = new Dictionary<ItemID, int>();
        foreach (var saved in record.savedStages)
        {
            if (saved.index < 0 || saved.index >= table.Count)
                continue;
            var stage = table.rewards[saved.index];
            if (saved.status4Free != ChefPassSavedStage.Claimed)
                Add(stage.free);
            if (record.chefPass && saved.status4ChefPass != ChefPassSavedStage.Claimed)
                Add(stage.chefPass);
        }

        return remain;

        void Add(List<ChefPassSeasonData.Item> list)
        {
            foreach (var item in list)
            {
                if (item.Id is { } id)
                    remain[id] = remain.GetValueOrDefault(id) + item.count;
            }
        }
    }

    /// <summary>
    /// Grants what is left and clears the season in one frame, so a game killed while the rewards show neither loses them nor
    /// shows the season's end again to pay them twice.
    /// </summary>
    public void OnContinueClicked()
    {
        if (ChefPassUtil.Main is { savedData: { } record } pass && CalculateRemainRewards(pass.seasonData, record) is { Count: > 0 } remain)
        {
            foreach (var (item, amount) in remain)
                Player.Instance.AddAmount(item, amount);
            pass.ClearSavedData();
            StartRoutine(ShowRewardLayout(remain));
        }
        else
        {
            Dismiss();
        }
    }

    public void OnClaimClicked() => claimClicked = true;

    protected override SceneObject Layout()
    {
        var grid = Grid(4, 180, 200, [.. Kinds.Select(item => Reward(item, 0, 150).Named(item.ToString()))]);
        items = [.. grid.GetAllInChildren<RewardView>(includeInactive: true)];
        return ChefPassPages.Card("pass/season-over", "pass/season-over-text", OnContinueClicked,
            "pass/left-over", grid, "Rewards", OnClaimClicked, out mainLayout, out rewardLayout);
    }

    protected override void OnShow()
    {
        claimClicked = false;
        mainLayout.SetActive(true);
        rewardLayout.SetActive(false);
        items.ForEach(item => item.Object.SetActive(false));
    }

    protected override void OnHidden() => ChefPassUtil.Main?.ClearSavedData();

    private IEnumerator ShowRewardLayout(Dictionary<ItemID, int> remain)
    {
        mainLayout.SetActive(false);
        rewardLayout.SetActive(true);
        foreach (var (item, amount) in remain)
        {
            SetItem(item, amount);
            yield return null;
        }

        yield return Wait.Until(() => claimClicked);
        foreach (var item in items.Where(item => item.Object.IsActive))
        {
            if (item.Object.Name == nameof(ItemID.coin))
                RewardFlight.ToCoins(item.Object);
            else
                RewardFlight.ToPlayButton(item.Object);
            yield return null;
        }

        yield return Wait.Seconds(LeavePause);
        Dismiss();
    }

    private void SetItem(ItemID item, int amount)
    {
        if (items.Find(view => view.Object.Name == item.ToString()) is { } view)
        {
            view.Object.SetActive(true);
            view.Show(item, amount);
        }
        else
        {
            Log.Error($"Not found ItemObject with {item}");
        }
    }
}
