/*
 * Builds and fills one row of a race ranking, used both for the recycled list rows and for the
 * player's own row below the list. The owner sets rewards first and then calls Initialize, which
 * looks up the prize by rank.
 */
using System.Globalization;

namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>One entrant of a ranking race: a medal or a rank, the name, the points and the prize that the place would pay.</summary>
public sealed class MagicRaceRankItem : Component
{
    private const int ListedPlaces = 100;

    private Label rankingText = null!, nameText = null!, collectedStarsText = null!, prizeText = null!;
    private Image badgeImage = null!, prizeIcon = null!;

    /// <summary>
    /// Must be set before Initialize, which reads it at once; while it is empty the prize stays
    /// hidden.
    /// </summary>
    public IReadOnlyList<RaceReward> rewards = [];

    public static SceneObject Build(Accent accent) => Templates.Build<MagicRaceRankItem>(row => row.Layout(accent));

    public void Initialize(string name, int score, int rank)
    {
        nameText.Text = string.IsNullOrWhiteSpace(name) ? Phrases.Get("race/you") : name;
        collectedStarsText.Text = score.ToString(CultureInfo.InvariantCulture);
        // Ranks 1 to 3 show the medal and lower places the number; a rank below 1 shows neither.
        // Both are set on each call because a recycled row still carries its last entrant's state.
        badgeImage.Object.SetActive(rank is >= 1 and <= RaceReward.PaidPlaces);
        rankingText.Object.SetActive(rank > RaceReward.PaidPlaces);
        rankingText.Text = rank > ListedPlaces ? "-" : rank.ToString(CultureInfo.InvariantCulture);
        if (rank >= 1)
            badgeImage.Sprite = Art.Medal(rank);
        // Rank 100 still shows its prize, while rank 101 shows "-" and none.
        var shown = rank is >= 1 and <= ListedPlaces && rewards.Count > 0;
        prizeIcon.Object.SetActive(shown);
        prizeText.Object.SetActive(shown);
        if (!shown)
            return;
        var prize = RaceReward.ForRank(rewards, rank);
        prizeIcon.Sprite = prize.id.Icon();
        prizeText.Text = AmountFormat.Plain.Text(prize.id, prize.amount);
    }

    private SceneObject Layout(Accent accent) =>
        ListRow(accent,
            Box(96, 96, Picture(Art.Medal(1), 96).As(out badgeImage), Outlined("", TextSize.Medium).As(out rankingText)),
            PlayerName().As(out nameText).Grow(),
            Row(Picture(Art.Star, 56), Caption("", TextSize.Medium).As(out collectedStarsText)).Gap(4).Width(140),
            Row(Picture(Art.Coin, 64).As(out prizeIcon), Caption("", TextSize.Small).As(out prizeText)).Gap(4).Width(170));
}
