using Saffron.Game.Progression;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>
/// The end of a phase: a winner's rewards, or a line bomb for taking part. Claiming, or closing it any other way, grants them and
/// marks the phase claimed in one step, once; then each flies to its counter.
/// </summary>
public abstract class PhaseRaceFinishPopup(PhaseRaceLook look) : Popup
{
    private const int MostRewards = 5;
    private const float LeaveSeconds = 1, TileSize = 170, FlagSize = 150;

    /// <summary>Between two tiles: four go two to a line, wide apart; other counts go three to a line.</summary>
    private const float SpacingForFour = 210, Spacing = 120;

    /// <summary>"X1" for things, "+250" for coins, and the unlimited items in minutes: "15M".</summary>
    public static readonly AmountFormat Amounts = new("X{0}", "+{0}", AmountFormat.Minutes);

    private readonly RewardView[] tiles = new RewardView[MostRewards];
    private Label contentText = null!, titleText = null!;
    private FlowLayoutGroup flow = null!;
    [NotCopied] private List<(ItemID item, int count)> rewards = [];
    [NotCopied] private bool claimed;

    protected PhaseRaceActivity? Race => Look.Activity();

    protected PhaseRaceLook Look => look;

    /// <summary>The tiles of the rewards shown, in order; the rest are hidden.</summary>
    public IEnumerable<RewardView> Tiles => tiles.Where(tile => tile.Object.Parent!.IsActive);

    public static float SpacingFor(int rewards) => rewards == 4 ? SpacingForFour : Spacing;

    /// <summary>What the player has earned in the current phase; never empty.</summary>
    protected abstract List<(ItemID item, int count)> Earned(PhaseRaceActivity race);

    public void OnClaimClicked()
    {
        if (claimed)
            return;
        claimed = true;
        foreach (var (item, count) in rewards)
            Player.Instance.AddAmount(item, count);
        Race?.ClaimReward();
        StartRoutine(Leaving());
    }

    public override void BtnCloseClicked() => OnClaimClicked();

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), BtnCloseClicked, Look.Accent,
            Hero(Box(560, 300,
                Picture("races/finish-flag", FlagSize).At(-170, 40).Tilted(-14).Mirrored().Swaying(),
                Picture("races/finish-flag", FlagSize).At(170, 40).Tilted(14).Swaying(),
                Picture(Look.Picture, 260).At(0, -20).Bobbing())),
            Body("").As(out contentText),
            Flow([.. Enumerable.Range(0, MostRewards).Select(index => RewardTile(size: TileSize, format: Amounts).As(out tiles[index]))])
                .Width(ContentWidth).Set<FlowLayoutGroup>(group => group.SpacingY = 24).As(out flow),
            PrimaryButton(Phrase("race/claim"), OnClaimClicked).Pulsing()).TitleAs(out titleText);

    private IEnumerator Leaving()
    {
        for (var index = 0; index < rewards.Count; index++)
        {
            var tile = tiles[index].Object.Parent!;
            if (rewards[index].item == ItemID.coin)
                RewardFlight.ToCoins(tile);
            else
                RewardFlight.ToPlayButton(tile);
        }

        Object.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(LeaveSeconds);
        Dismiss();
    }

    protected override void OnShow()
    {
        claimed = false;
        rewards = Race is { } race ? Earned(race) : [];
        if (rewards.Count == 0)
            rewards = [(ItemID.linebomb, 1)];
        titleText.Text = Look.TitleOf(Race?.PhaseIndex ?? 1);
        contentText.Text = Phrases.Get(rewards.Count > 1 ? "race/congratulation" : "race/particiption");
        flow.SpacingX = SpacingFor(rewards.Count);
        for (var index = 0; index < tiles.Length; index++)
        {
            tiles[index].Object.Parent!.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                tiles[index].Show(rewards[index].item, rewards[index].count);
        }
    }
}

[PopupTemplate("FoodTruckRace/FoodTruckRaceFinishPopup")]
public sealed class FoodTruckRaceFinishPopupView() : PhaseRaceFinishPopup(PhaseRaceLook.FoodTruck)
{
    protected override List<(ItemID item, int count)> Earned(PhaseRaceActivity race) =>
        race.IsPhaseCompleted(out var winner) && Player.Instance.IsCurrentPlayer(winner) ? FoodTruckRaceGameActivity.GetRewardWithPhaseIndex(race.PhaseIndex) : [];
}

[PopupTemplate("DeliveryRace/DeliveryRaceFinishPopup")]
public sealed class DeliveryRaceFinishPopupView() : PhaseRaceFinishPopup(PhaseRaceLook.Delivery)
{
    protected override List<(ItemID item, int count)> Earned(PhaseRaceActivity race) =>
        race.IsPhaseCompleted() && race.GetCurrentPhase().entityList.Find(entity => Player.Instance.IsCurrentPlayer(entity.userId)) is { } me
            ? DeliveryRaceGameActivity.GetRewardWithPhaseIndex(1, me.Order) : [];
}
