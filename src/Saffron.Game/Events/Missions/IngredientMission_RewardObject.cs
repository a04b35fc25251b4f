/*
 * Shows a goal's reward as one picture with a short caption. Box builds the object and fills icon
 * and counter, which Initialize then changes, so Box has to come first. The table's rewards become
 * pairs of item and count, and the number of pairs decides between the item itself and the
 * treasure box.
 */
using System.Globalization;

namespace Saffron.Game.Events.Missions;

/// <summary>A goal's reward: one item with its amount, or a treasure box for several.</summary>
public sealed class IngredientMission_RewardObject : Component
{
    private Image icon = null!;
    private Label counter = null!;

    public static SceneObject Box(float size) => Templates.Build<IngredientMission_RewardObject>(reward =>
        Widgets.Box(size, size,
            Picture(ItemID.treasure_box_green.Icon(), size * 0.9f).As(out reward.icon),
            Outlined("", TextSize.Small).At(Anchor.Bottom, 0, 10).As(out reward.counter)).Named("Reward"));

    public void Initialize(List<DailyMissionGoalRewardData> rewards) => Initialize([.. rewards.Select(reward => (reward.rewardItem, reward.rewardCount))]);

    /// <summary>
    /// An empty list changes nothing: the look from Box, or the last reward set, stays.
    /// </summary>
    public void Initialize(List<(ItemID Item, int Count)> rewards)
    {
        if (rewards.Count == 1)
        {
            var (item, count) = rewards[0];
            // Coins show the bare number; from unlimited_linebomb to unlimited_coin_x2, in enum
            // order, the count is seconds, so 1800 reads 30M.
            SetCounter(item switch
            {
                ItemID.coin => $"{count}",
                >= ItemID.unlimited_linebomb and <= ItemID.unlimited_coin_x2 => ConvertTimeString(count),
                _ => $"x{count}",
            });
            SetIcon(item.Icon());
        }
        else if (rewards.Count > 1)
        {
            SetIcon(ItemID.treasure_box_green.Icon());
            SetCounter("");
        }
    }

    /// <summary>"15M" for 900 seconds; "1.5M" for 90.</summary>
    public static string ConvertTimeString(int seconds) => (seconds / 60.0).ToString(CultureInfo.InvariantCulture) + "M";

    public void SetCounter(string text) => counter.Text = text;

    public void SetIcon(Sprite sprite) => icon.Sprite = sprite;
}
