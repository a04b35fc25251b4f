using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Home;

/// <summary>A panel that shows boosters dropping, one by one, into the player's next level. It grants nothing.</summary>
public sealed class BoosterRewardPopup : Component
{
    private static readonly Clip Drop = new Clip("Drop")
        .Scale((0, 0), (.35, 1, Ease.OutBack), (.8, 1), (1.1, 0, Ease.InCubic)).MoveY((0, 0), (.8, 0), (1.1, -400, Ease.InCubic));

    private Label levelText = null!;
    private Image icon = null!;

    public static SceneObject View() => Templates.Build<BoosterRewardPopup>(panel => Overlay(nameof(BoosterRewardPopup),
        Dim(),
        Slab(Accent.Green, 420, 150, Outlined("", TextSize.Big, Accent.Green).As(out panel.levelText)).At(0, -200),
        // The level's number alone does not say what the boosters are for.
        Outlined(Phrase("landmark/booster-reward"), TextSize.Medium).Size(900, 90).At(0, -340),
        Picture(ItemID.glove.Icon(), 300).At(0, 205).With(new ClipPlayer(Drop)).As(out panel.icon))).Hidden();

    /// <param name="boosters">Indices of <see cref="Gift"/>s.</param>
    public void OnBoosterGiftRewarded(List<int> boosters)
    {
        Object.SetActive(true);
        StartRoutine(Play(boosters));
    }

    protected override void OnEnable() => levelText.Text = Phrases.Format("landmark/next-level", Player.Instance.GetLatestLevelNumber() + 1);

    private IEnumerator Play(List<int> boosters)
    {
        foreach (var booster in boosters)
        {
            icon.Sprite = new Gift(booster, 1).Item.Icon();
            yield return icon.Require<ClipPlayer>().Play(Drop);
        }

        Object.SetActive(false);
    }
}
