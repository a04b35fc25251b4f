/*
 * Supplies the match-three boards that the bench measures. SetUp opens the board, starts the
 * subclass's Play as a routine on the swap rule and runs the game for the hint's delay, so
 * measuring begins with Play already under way. A subclass sets the limits it wants judged and
 * leaves the others at values that nothing can exceed.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Match;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Tools.Bench;

/// <summary>A board of nine by nine that never ends.</summary>
abstract class BoardScene : IBenchScene
{
    public abstract string Name { get; }

    public HeadlessOptions Options => new() { Scene = BareBoardScene.Name };

    public virtual double BytesPerFrameLimit => double.PositiveInfinity;

    public virtual double SlowStepLimit => double.PositiveInfinity;

    public virtual double LeastSpeed => 0;

    public void SetUp(HeadlessGame game)
    {
        // The huge counts of moves and of red to collect keep the level from ending while tens of
        // thousands of frames are stepped.
        TrialBoards.Open(game, $"moves 99999\ncolors R G B Y P\ngoal ColorCollection R=999999\n{TrialBoards.NineByNine}");
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule;
        rule.StartRoutine(Play(rule));
        game.Run(rule.hint_delay);
    }

    protected abstract IEnumerator Play(MatchThreeSwapRule rule);
}

/// <summary>Waiting for a move, with the hint showing.</summary>
sealed class IdleBoard : BoardScene
{
    public override string Name => "board/idle";

    /// <summary>
    /// At 0, any allocation in the average frame is a fault.
    /// </summary>
    public override double BytesPerFrameLimit => 0;

    protected override IEnumerator Play(MatchThreeSwapRule rule)
    {
        yield break;
    }
}

/// <summary>The colour bomb's mixes with other bombs, which are the largest, one after another.</summary>
sealed class MixingBoard : BoardScene
{
    public override string Name => "board/mix";

    public override double SlowStepLimit => 2;

    protected override IEnumerator Play(MatchThreeSwapRule rule)
    {
        var mixes = rule.bombMixes.FindAll(mix => mix is { firstBomb: NodeBomb, secondBomb: IBomb } or { firstBomb: IBomb, secondBomb: NodeBomb });
        // Without this check, an empty list would make the remainder below divide by zero.
        if (mixes is [])
            throw new InvalidOperationException("The swap rule has no mix of a colour bomb to measure.");
        var (a, b) = (Slot.HasSlot(4, 4)!, Slot.HasSlot(5, 4)!);
        // The remainder goes round the list: with three mixes, turns 0 to 3 take mixes 0, 1, 2 and
        // 0.
        for (var turn = 0; ; turn++)
        {
            FieldAssistant.main.Add(mixes[turn % mixes.Count].firstBomb, a);
            FieldAssistant.main.Add(mixes[turn % mixes.Count].secondBomb, b);
            yield return null;
            yield return rule.SwapByPlayerRoutine(a, b);
            // The next pair goes into the same two slots, so the board must first have finished
            // with this mix.
            yield return Wait.Until(() => Bot.IsPlayersTurn);
        }
    }
}

/// <summary>The bot at play, its thinking included.</summary>
sealed class PlayedBoard : BoardScene
{
    public override string Name => "board/play";

    public override double LeastSpeed => 200;

    protected override IEnumerator Play(MatchThreeSwapRule rule) => new Bot(1).PlayOn();
}
