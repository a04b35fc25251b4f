using System.Globalization;
using Saffron.Game.Events.Races.Names;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>One entrant's lane: face, name, a bar that fills towards the goal, and a medal for the first three.</summary>
public sealed class RaceLane : Component
{
    private Image face = null!, medal = null!;
    private Label nameText = null!, scoreText = null!;
    private ProgressBar bar = null!;

    public static SceneObject Build() => Templates.Build<RaceLane>(lane => lane.Layout());

    public void Show(FoodTruckRaceEntityData entrant, int goal)
    {
        var isPlayer = Player.Instance.IsCurrentPlayer(entrant.userId);
        face.Sprite = isPlayer ? Art.Chef : entrant.profile.StartsWith("characters/", StringComparison.Ordinal)
            ? entrant.profile : OpponentAvatars.For(entrant.userName);
        nameText.Text = isPlayer ? Phrases.Get("race/you") : entrant.userName;
        var shown = Math.Min(entrant.score, goal);
        scoreText.Text = string.Create(CultureInfo.InvariantCulture, $"{shown}/{goal}");
        bar.SetValue(goal > 0 ? (float)shown / goal : 0);
        medal.Object.SetActive(entrant.Order < 3);
        medal.Sprite = Art.Medal(entrant.Order + 1);
    }

    private SceneObject Layout() =>
        ListRow(
            Box(104, 104, Picture(Art.Chef, 104).As(out face), Picture(Art.Medal(1), 56).At(Anchor.BottomRight, 6, -6).As(out medal)),
            Column(PlayerName().As(out nameText).Left(), Bar(Accent.Orange, 0, "").As(out bar)).Gap(4).Grow(),
            Caption("", TextSize.Medium).As(out scoreText).Width(110));
}
