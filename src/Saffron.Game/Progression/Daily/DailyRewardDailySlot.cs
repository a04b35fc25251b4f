namespace Saffron.Game.Progression.Daily;

/// <summary>One day of the check-in: waiting, today's, or taken.</summary>
public class DailyRewardDailySlot : Component
{
    public enum Status { BeforeCheck, Checking, AlreadyChecked }

    protected const float CornerTick = 72, CornerTickInset = 14, StampTick = 120;

    /// <summary>A gift of a day of three or more; the gap between two that a third nests under, and how far it rises into it.</summary>
    private const float CrowdedGift = 92, NestGap = 56, NestRise = 34;

    public static readonly Clip Check = new Clip("DailyReward_Check").Scale((0, 1), (.12, 1.18, Ease.OutQuad), (.4, 1, Ease.OutBack));

    public int day;
    public List<TableReward> rewards = [];

    protected Label dayText = null!;
    protected SceneObject tick = null!;
    private SceneObject face = null!, today = null!, reward = null!;

    public Status Current { get; private set; }

    /// <summary>The gifts that fly off when the popup closes.</summary>
    public SceneObject Reward => reward;

    public static SceneObject View(DailyRewardTable.Day day, float width, float height) =>
        Templates.Build<DailyRewardDailySlot>(slot => slot.Build(day, width, height));

    /// <summary>The edge of the day's name: brown while it waits, green for today, grey once taken.</summary>
    private static Color Edge(Status status) => status switch
    {
        Status.Checking => Color.Hex(0x5b730a),
        Status.AlreadyChecked => Color.Hex(0x5c5c5c),
        _ => Color.Hex(0x884f17),
    };

    public Color DayEdge => dayText.Style.OutlineColor;

    public virtual void Initialize(Status status)
    {
        Current = status;
        EdgeDay(status);
        face.Require<Image>().Sprite = Slabs.Matte(status switch { Status.Checking => Accent.Mint, Status.AlreadyChecked => Accent.Grey, _ => Accent.Cream });
        today.SetActive(status == Status.Checking);
        tick.SetActive(status == Status.AlreadyChecked);
        reward.Require<UIGroup>().Alpha = status == Status.AlreadyChecked ? .5f : 1;
    }

    /// <summary>
    /// Today's slot, checked off as the popup opens: it wears the colour of today, its gifts springing up. The tick of a day taken
    /// waits for the claim, so that today never reads as one of the days before while "Claim" is still offered.
    /// </summary>
    public void PlayCheckAnimation()
    {
        Initialize(Status.Checking);
        // Checked in: its name is edged as a day taken is.
        EdgeDay(Status.AlreadyChecked);
        Springing.Require<ClipPlayer>().Play(Check);
    }

    /// <summary>What springs up as the day is checked in.</summary>
    protected virtual SceneObject Springing => reward;

    private void EdgeDay(Status status) => dayText.Style = dayText.Style with { OutlineColor = Edge(status) };

    /// <summary>Today's slot as its gifts are taken away: the tick of a day taken springs on.</summary>
    public void Stamp()
    {
        tick.SetActive(true);
        tick.Require<ClipPlayer>().Play(Check);
    }

    // The day's name sits inside the top, "Today" hangs on the foot, and a day taken has a tick on its corner beside the name,
    // clear of its faded gifts' numbers, so that nothing reaches over a neighbour. The seventh's chest has no number: the tick
    // stamps it.
    protected SceneObject Build(DailyRewardTable.Day table, float width, float height)
    {
        (day, rewards) = (table.day, table.rewards);
        return Box(width, height,
                Outlined(Phrase("daily/day", day), TextSize.Small).Dock(Anchor.Top, 0, -10).As(out dayText),
                Row([.. Content()]).Gap(4).At(0, -14).Named("Reward").With(new UIGroup(), new ClipPlayer(Check)).As(out reward),
                Ribbon(Phrase("daily/today"), Accent.Green, 170).Named("Today").At(Anchor.Bottom, 0, 6).Wiggling().As(out today),
                Picture(Icons.Tick, CornerTick).Named("Tick").At(Anchor.TopRight, -CornerTickInset, -CornerTickInset).With(new ClipPlayer(Check)).As(out tick))
            .Named($"Day{day}").On(Slabs.Matte(Accent.Cream)).As(out face);
    }

    // Two gifts stand side by side; more go two to a row, each with its number on its foot as a day of one or two has it. A last
    // gift alone nests in the gap between the two above it, so that three are drawn nearly as large as two and none touches
    // its neighbour or the card's edge.
    protected virtual IEnumerable<SceneObject> Content()
    {
        if (rewards.Count <= 2)
            return rewards.Select(gift => Reward(gift.Item, gift.count, rewards.Count > 1 ? 104 : 140));
        var nests = rewards.Count % 2 == 1;
        var rows = rewards.Chunk(2).Select(pair =>
            Row([.. pair.Select(gift => Reward(gift.Item, gift.count, CrowdedGift, amountSize: TextSize.Small).Named("Gift"))]).Gap(nests ? NestGap : 16));
        return [Column([.. rows]).Gap(nests ? -NestRise : 0)];
    }
}

/// <summary>The seventh day: a chest, which the chest presenter opens.</summary>
public sealed class DailyRewardDay7Solt : DailyRewardDailySlot
{
    private const float ChestSize = 170, GiftSize = 110, Gap = 4;

    private SceneObject chest = null!;

    // The tick stamps the chest at the left end of the row.
    public static SceneObject View(DailyRewardTable.Day day) => Templates.Build<DailyRewardDay7Solt>(slot =>
    {
        var view = slot.Build(day, 782, 250);
        var row = ChestSize + slot.rewards.Count * (GiftSize + Gap);
        slot.tick.Size(StampTick).At((ChestSize - row) / 2, -14);
        return view;
    });

    // The chest springs up alone: the row around it stays still.
    protected override SceneObject Springing => chest;

    protected override IEnumerable<SceneObject> Content() =>
    [
        Picture(Art.Chest(ChestColor.Red), ChestSize).With(new ClipPlayer(Check)).As(out chest),
        .. rewards.Select(gift => Reward(gift.Item, gift.count, GiftSize)),
    ];
}
