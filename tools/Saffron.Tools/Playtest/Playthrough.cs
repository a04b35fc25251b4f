/*
 * Drives one play of the current session with a bot and tells how it ended. Run waits until the
 * session is over or it is the player's turn, makes the bot's move, steps the game and waits
 * again. If the wait runs out, WhatIsStuck reads the state of the session and board to explain the
 * stall, with Describe naming each culprit. Every way out of Run that returns goes through its
 * local Result.
 */
namespace Saffron.Tools.Playtest;

/// <summary>How one play went. <see cref="Fault"/> describes its stall or error.</summary>
public sealed record PlayResult(string Level, int Seed, PlayEnd End, int MovesUsed, int Score, int Stars, int Frames, string? Fault = null)
{
    /// <summary>For a board made at random, what it was made of.</summary>
    public BoardMake? Made { get; init; }

    public static PlayResult Failure(string level, int seed, string why) => new(level, seed, PlayEnd.Failed, 0, 0, 0, 0, why);
}

public enum PlayEnd { Won, Lost, Stalled, Failed }

/// <summary>Lets a <see cref="Bot"/> play the current session to its end.</summary>
public static class Playthrough
{
    /// <summary>Game seconds with neither a turn nor an end, after which a play counts as stalled.</summary>
    const float Patience = 240;

    /// <summary>
    /// The first caps the turns of a play that never uses up its moves, the second how many
    /// culprits are named for each cause of a stall.
    /// </summary>
    const int MostTurns = 2000, MostListed = 6;

    /// <summary>
    /// A session must already be current. Only a HeadlessFailure becomes a failed result here;
    /// other exceptions go on to the caller.
    /// </summary>
    public static PlayResult Run(HeadlessGame game, string level, int seed)
    {
        var (session, bot, firstFrame, turns) = (SessionInfo.current!, new Bot(seed), Time.FrameCount, 0);
        try
        {
            // A win is booked as its order is complete; the play ends once its bonus has been played.
            bool IsOver() => session.rule.HasEnded || session.Outcome is SessionOutcome.Lost or SessionOutcome.Escaped;
            while (game.TryUntil(() => IsOver() || Bot.IsPlayersTurn, Patience))
            {
                // The end is checked before the turn, so no move is made in a finished session.
                // Escaped counts as Lost.
                if (IsOver() && session.Outcome is { } outcome)
                    return Result(outcome == SessionOutcome.Won ? PlayEnd.Won : PlayEnd.Lost);
                if (turns == MostTurns)
                    return Result(PlayEnd.Stalled, $"{MostTurns} turns did not use up the moves");
                if (bot.Choose() is not { } move)
                {
                    // Without a move to make, the board gets the chance to change by itself. If
                    // the player's turn passes, the loop waits for the next one, and no turn is
                    // counted.
                    if (game.TryUntil(() => !Bot.IsPlayersTurn))
                        continue;
                    return Result(PlayEnd.Stalled, "the board waits for a move, but has none and is not shuffled");
                }
                turns++;
                move.Make(session.rule);
                // The step lets the game take up the move before the loop asks again whether it is
                // the player's turn.
                game.Step();
            }
            return Result(PlayEnd.Stalled, string.Join("; ", WhatIsStuck(session)));
        }
        catch (HeadlessFailure failure)
        {
            return Result(PlayEnd.Failed, failure.Message);
        }

        // MovesUsed is the number of moves the bot made, not one read from the session, and frames
        // count from the start of this play.
        PlayResult Result(PlayEnd end, string? fault = null) =>
            new(level, seed, end, turns, session.GetScore(), session.GetStarCount(), Time.FrameCount - firstFrame, fault);
    }

    static IEnumerable<string> WhatIsStuck(SessionInfo session)
    {
        var rule = session.rule;
        yield return $"mode {rule.GetMode()}, {session.GetMovesCount()} moves left, goals {(session.IsCompleteTarget() ? "complete" : "open")}";
        (bool Holds, string What)[] flags =
        [
            (!session.isPlaying, "the session is not playing"), (rule.IsMoveUnderWay, "a move is under way"),
            (rule.NeedWaitGoal(), "a flight has not reached its counter"), (rule.IsMatching(), "a match lies on the board"),
        ];
        foreach (var (_, what) in flags.Where(flag => flag.Holds))
            yield return what;

        (string What, IEnumerable<object> Who)[] culprits =
        [
            ("gravity locked by", ISlotContent.gravityLockers),
            ("moving", ILiveContent.GetAll<IChip>(chip => chip.Falling)),
            ("being destroyed", ILiveContent.GetAll<ISlotContent>(content => content.destroying)),
            ("waited for", ILiveContent.GetAll<IWaitingBomb>(bomb => bomb.Playing)),
            ("about to generate", ILiveContent.GetAll<ChipSource>(source => source.IsDue)),
            ("about to fall from", Slot.allActive.Values.Where(cell => cell.FallingTarget(session.chipPhysic) is not null)),
            ("gravity off in", Slot.allActive.Values.Where(cell => !cell.gravity)),
        ];
        // Causes without a culprit are left out, so the fault lists only what holds at the moment
        // of the stall.
        foreach (var (what, who) in culprits.Where(culprit => culprit.Who.Any()))
            yield return $"{what}: {string.Join(", ", who.Take(MostListed).Select(Describe))}";
    }

    /// <summary>
    /// Content that lies in no slot is shown with an empty position.
    /// </summary>
    static string? Describe(object culprit) => culprit switch
    {
        ISlotContent content => $"{content.Name} at {content.slot?.position}",
        Slot cell => cell.position.ToString(),
        Component other => other.Name,
        _ => culprit.ToString(),
    };
}
