namespace Saffron.Game.Progression.Wheel;

/// <summary>
/// One slot of the kit's wheel: a wedge in its colour, the reward's icon and its count. The wedge turns with the wheel; the icon and
/// the count stand upright wherever it stands, the count on the rim where the wedge is widest.
/// </summary>
public sealed class SpinWhellItem : Component
{
    public const float SlotAngle = 30, Radius = 300;

    private const float WedgeWidth = 176, WedgeHeight = 320;

    public static readonly Color oddColor = Color.Hex(0xffe9c4), evenColor = Color.Hex(0xffb347), rareColor = Color.Hex(0x5cc2ff), uniqueColor = Color.Hex(0xcf8bff);

    private static readonly Clip Won = new Clip("Won").Scale((0, 1), (.15, 1.3, Ease.OutQuad), (.4, 1, Ease.OutBack));

    public int index;

    private Image background = null!, icon = null!;
    private Label counter = null!;
    [NotCopied] private SpinWheelAssistant.Reward? reward;

    public Color Background => background.Color;

    /// <summary>The count's letters and their outline.</summary>
    public (Color Ink, Color Edge) CounterColors => (counter.Style.Color, counter.Style.OutlineColor);

    public static SceneObject View() => Templates.Build<SpinWhellItem>(slot => Box(0, 0,
        Picture("wheel/wedge", WedgeWidth, WedgeHeight).At(0, WedgeHeight / 2 - 10).As(out slot.background),
        // Where the wedge is about 90 wide, so that the icon, upright at any turn, stays inside its own wedge.
        Picture(ItemID.coin.Icon(), 72).At(0, Radius * .6f).With(new ClipPlayer(Won)).As(out slot.icon),
        Outlined("", TextSize.Small).At(0, Radius * .8f).As(out slot.counter)).Named("Slot"));

    /// <summary>Turns the icon and the count back by as much as the wheel and the slot stand turned.</summary>
    public void StandUpright(float wheelAngle) => icon.Object.LocalAngle = counter.Object.LocalAngle = -(wheelAngle + Object.LocalAngle);

    public void SetInfo(SpinWheelAssistant.Reward slotReward)
    {
        reward = slotReward;
        index = slotReward.index;
        Object.Name = $"Item#{index}";
        counter.Text = $"{slotReward.count}";
        icon.Sprite = slotReward.Item.Icon();
        var wedge = background.Color = slotReward.type switch
        {
            SpinWheelAssistant.Reward.Type.Unique => uniqueColor,
            SpinWheelAssistant.Reward.Type.Rare => rareColor,
            _ => index % 2 == 1 ? oddColor : evenColor,
        };
        // The count in a paler tint of its wedge, edged in a deeper one.
        counter.Style = counter.Style with { Color = wedge.ShiftedHsv(.05f, -.4f, .4f), OutlineColor = wedge.ShiftedHsv(-.05f, .2f, -.3f) };
        Object.LocalAngle = index * SlotAngle;
    }

    /// <summary>The slot that won bumps, and likenesses of its reward fly to the target, 0.1 s apart.</summary>
    public IEnumerator Rewarded(SceneObject? target)
    {
        StopAllRoutines();
        icon.Require<ClipPlayer>().Play(Won);
        yield return Wait.Seconds(.3f);
        if (reward is null)
            yield break;
        for (var i = 0; i < reward.Flights; i++)
        {
            RewardFlight.Fly(icon.Object, target, () => { });
            yield return Wait.Seconds(.1f);
        }
    }
}
