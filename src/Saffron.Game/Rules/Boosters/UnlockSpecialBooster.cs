using Saffron.Game.Level;

namespace Saffron.Game.Rules.Boosters;

/// <summary>Presents a booster of the bar, the first time that its level is played. The level screen credits it.</summary>
[PopupTemplate(nameof(UnlockSpecialBooster))]
public sealed class UnlockSpecialBooster : Popup
{
    /// <summary>In the order of their levels, as the bar shows them.</summary>
    public static readonly IReadOnlyList<Booster> boosters =
        [new(ItemID.glove, level: 11, count: 3), new(ItemID.crossbomb, level: 14, count: 3), new(ItemID.firework, level: 17, count: 3)];

    /// <summary>The level waits this long for the icon to reach its button.</summary>
    private const float FlightSeconds = 1.5f;

    private RewardView reward = null!;
    private Label nameText = null!, descriptionText = null!;
    private Booster? unlock;

    public static bool Playing { get; private set; }

    protected override string SubView => "UnlockSpecialBoosterPopup";

    public static int LevelOf(ItemID item) => boosters.First(booster => booster.itemID == item).level;

    public static bool CanUnlockOnLevel(int level) => boosters.Any(booster => booster.level == level) && !CurrentUser.main.sessions.ContainsKey(level);

    /// <summary>
    /// Books the level's statistic, which its first play would leave, as the booster lands: a game that dies in the level
    /// must not give the booster again.
    /// </summary>
    public static void BookGiven(Booster booster)
    {
        CurrentUser.main.UpdateLevelStatistic(booster.level, _ => { });
        CurrentUser.main.Save();
    }

    public override void OnBackKeySingleClicked() => OnClaimClicked();

    protected override SceneObject Layout() =>
        Dialog(Phrase("booster/unlock/title"), onClose: null, Accent.Teal,
            Hero(Reward(ItemID.glove, size: 300).As(out reward)),
            Heading().As(out nameText),
            Body().As(out descriptionText),
            PrimaryButton(Phrase("common/claim"), OnClaimClicked).Pulsing())
        .Celebrating();

    protected override void OnShow()
    {
        Playing = true;
        unlock = boosters.FirstOrDefault(booster => booster.level == SessionInfo.current?.level);
        if (unlock is null)
        {
            Dismiss();
            return;
        }
        reward.Show(unlock.itemID, unlock.count);
        nameText.Text = Phrase(IBooster.titleLocalizationKey.FormatText(unlock.itemID));
        descriptionText.Text = Phrase($"item/{unlock.itemID}/description");
        CurrentUser.main.Save();
    }

    protected override IEnumerator Closing()
    {
        yield return Require<PopupMotion>().Leave();
        yield return Wait.Seconds(FlightSeconds);
    }

    protected override void OnDestroy() => Playing = false;

    private void OnClaimClicked()
    {
        if (IsClosing || unlock is null)
            return;
        GameScene.Instance?.UnlcokSpecialBooster(unlock);
        Dismiss();
    }

    [Shared]
    public sealed record Booster(ItemID itemID, int level, int count)
    {
        public Sprite sprite => itemID.Icon();
    }
}
