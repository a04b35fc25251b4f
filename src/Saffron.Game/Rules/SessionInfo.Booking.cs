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
                // A level counts as cleared once it has a score, and a win clears it whatever it scored.
                statistic.bestScore = Math.Max(statistic.bestScore, Math.Max(score, 1));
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

    /// <summary>Raises the won level's best score to the score reached since it was booked, as the bonus adds to it.</summary>
    public void BookScore()
    {
        if (Outcome != SessionOutcome.Won || design.IsMiniGame || CurrentUser.main is not { } user)
            return;
        var raised = false;
        user.UpdateLevelStatistic(level, statistic =>
        {
            raised = score > statistic.bestScore;
            statistic.bestScore = Math.Max(statistic.bestScore, score);
        });
        if (raised)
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
