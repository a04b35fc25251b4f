/*
 * Shows one booster with its count and lets the player arm it. BoosterPanel copies the button and
 * then calls SetTemplate, which fills it in; from then on ItemCounter's refresh redraws it while
 * it is enabled. A tap must pass the level's settings and then the stock before it reaches
 * BoosterAssistant.Arm.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>A row of a <see cref="BoosterPanel"/>: one booster with its count and what it does.</summary>
public sealed class BoosterButton : Component
{
    private Image icon = null!;
    private Label counter = null!, title = null!, description = null!;
    private SceneObject badge = null!, nullCounter = null!;

    public IBooster? template { get; private set; }

    public SceneObject Layout() => Tappable(
        ListRow(
            Picture(ItemID.surprise.Icon(), 130).As(out icon),
            Column(Heading(size: TextSize.Medium).Left().As(out title), Note().Left().As(out description)).Gap(0))
        .Size(ContentWidth, 190).With(Badge().As(out badge).As(out counter), PlusBadge().As(out nullCounter)), OnClick);

    public void SetTemplate(IBooster booster)
    {
        (template, Object.Name) = (booster, booster.Name);
        Refresh();
    }

    public void Refresh()
    {
        // OnEnable can come before SetTemplate, when there is nothing to show yet.
        if (template is null)
            return;
        var count = CurrentUser.main[template.itemID];
        // The two badges exclude each other: a count of 0 shows the plus, a count of 1 or more the
        // number.
        nullCounter.SetActive(count <= 0);
        badge.SetActive(count > 0);
        counter.SetNumber(count);
        (icon.Sprite, title.Text, description.Text) = (template.icon, template.Title, template.Description);
    }

    protected override void OnEnable()
    {
        ItemCounter.refresh.Add(Refresh);
        Refresh();
    }

    protected override void OnDisable() => ItemCounter.refresh.Remove(Refresh);

    private void OnClick()
    {
        // Without a session or its settings a tap does nothing. Single-use boosters obey
        // sBoostersEnable, the others mBoostersEnable.
        if (template is null || SessionInfo.current?.settings is not { } allowed
            || !(template is ISingleUseBooster ? allowed.sBoostersEnable : allowed.mBoostersEnable))
            return;
        // Arming takes nothing from the stock; BoosterAssistant pays after the booster has run.
        if (CurrentUser.main[template.itemID] <= 0)
            EventBus.Raise(new InventoryNotEnoughEvent(template.itemID));
        else
            BoosterAssistant.Arm(template);
    }
}
