namespace Saffron.Game.Rules;

public enum SessionOutcome { Won, Lost, Escaped }

public sealed partial class SessionInfo
{
    /// <summary>How it ended; null while it is open.</summary>
    public SessionOutcome? Outcome { get; private set; }

    /// <summary>Ends the play in the player's statistics. Only the first call counts, and a mini-game leaves no trace there.</summary>
    public void Book(SessionOutcome outcome)
    {
        if (Outcome is not null)
            return;
        Outcome = outcome;
        if (design.IsMiniGame || CurrentUser.main is not { } user)
            return;
        user.sessionCount++;
        user.UpdateLevelStatistic(level, statistic =>
        {
            statistic.totalCount++;
            if (outcome == SessionOutcome.Won)
            {
                statistic.successedCount++;
                statistic.bestScore = Math.Max(statistic.bestScore, score);
            }
            else if (outcome == SessionOutcome.Lost)
            {
                statistic.failedCount++;
            }
            else
            {
                statistic.escapedCount++;
            }
        });
        user.Save();
    }

    /// <summary>The session in figures, for a developer's display.</summary>
    public string[] SessionEventKeys()
    {
        string[] lines = [];
        if (CurrentUser.main is not { } user)
            return lines;
        user.UpdateLevelStatistic(level, statistic => lines =
        [
            $"Level Number:{level}",
            $"Score:{score}",
            $"Best Score:{statistic.bestScore}",
            $"Total Session Count:{user.sessionCount}",
            $"Session Count:{statistic.totalCount}",
            $"Successed Count:{statistic.successedCount}",
            $"Failed Count:{statistic.failedCount}",
            $"Escaped Count:{statistic.escapedCount}",
        ]);
        return lines;
    }
}
