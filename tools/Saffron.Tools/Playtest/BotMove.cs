using Saffron.Game.Rules.Match;

namespace Saffron.Tools.Playtest;

/// <summary>A move as a finger makes it: it goes down on the first cell, passes through the others, and lifts. One cell is a tap.</summary>
public sealed record BotMove(float Worth, params Slot[] Path)
{
    /// <summary>Makes the move on the rule itself, with no pointer.</summary>
    public void Make(LevelRule rule)
    {
        switch (rule, Path)
        {
            case (MatchThreeSwapRule swapping, [var from, var to]):
                swapping.StartRoutine(swapping.SwapByPlayerRoutine(from, to));
                break;
            case (MatchThreeSwapRule swapping, [var bomb]):
                swapping.TouchSlotWithTorvaneStyle(bomb);
                break;
            case (MatchClickRule tapping, [var cell]):
                tapping.StartRoutine(tapping.Match(cell));
                break;
            case (MatchChainRule chaining, _):
                chaining.StartFillingStack();
                Array.ForEach(Path, chaining.AddSlotToStack);
                chaining.ReleaseStack();
                break;
        }
    }

    public override string ToString() => string.Join(" ", Path.Select(cell => cell.position));
}
