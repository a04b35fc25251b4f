/*
 * Resolves a chain once the finger lets go. ReleaseStack starts ReleaseStackRoutine, which spends
 * a move and hands the pressed cells to Clear; that hits them link by link or all at once, then
 * may fly an earned bomb in. stackColor is reset only after all this, because the flight and the
 * bomb take their colour from it.
 */
using Saffron.Game.Core.UI.Effects;

namespace Saffron.Game.Rules.Match;

public sealed partial class MatchChainRule
{
    /// <summary>The tag of the place below the board from which earned bombs fly in.</summary>
    public const string BombSourceTag = "BottomDeep";

    private const float SecondsBetweenLinks = 0.05f;
    private const float LandingRadius = 4, LandingForce = 20;

    private Routine? release;

    /// <summary>
    /// Stays true until the bomb's flight is over, since the routine waits for it; CanIWait refuses
    /// a new chain meanwhile.
    /// </summary>
    public override bool IsMoveUnderWay => release is { IsDone: false };

    public void ReleaseStack()
    {
        Project.onReleaseStack.Invoke([.. slot_stack]);
        release = StartRoutine(ReleaseStackRoutine());
    }

    public IEnumerator ReleaseStackRoutine()
    {
        (filling, lastStackSize) = (false, slot_stack.Count);
        // A single cell costs no move, as the count is tested first. Pressed cells can outnumber
        // the chain: with maxStackSize at 7, a chain of seven also presses the rest of its colour
        // through OnStackSizeChanged.
        if (slot_stack.Count > 1 && Session.BurnMove())
            yield return Clear([.. ActiveSlots.Where(cell => cell.isPressed)]);

        foreach (var cell in ActiveSlots)
            cell.OnUnpress();
        slot_stack.Clear();
        UpdateStackLine();
        stackColor = ItemColor.Unknown;
        ColoredBackground.main.OrNull()?.SetEmpty();
    }

    private IEnumerator Clear(List<Slot> pressed)
    {
        SetMode(PlayingMode.Matching);
        // Judged before the hits, on all pressed cells and not just the chain.
        var earned = combinations.Find(row => row.IsSuitable(pressed));
        if (pressed.Count < maxStackSize)
            yield return ClearLinkByLink();
        else
            ClearWholeColor(pressed);
        matchDate++;
        slot_stack.Clear();
        UpdateStackLine();
        if (earned is not null && bombEmittionEffect is not null)
            yield return SendBomb(earned.bomb, bombEmittionEffect);
    }

    /// <summary>
    /// Hits from the last link back to the first, shortening the line each time, and ends the
    /// streak of whole-colour clears.
    /// </summary>
    private IEnumerator ClearLinkByLink()
    {
        var context = new HitContext(slot_stack, HitReason.Matching);
        while (slot_stack is [.., var last])
        {
            last.HitAndScore(context);
            slot_stack.Remove(last);
            UpdateStackLine();
            yield return Wait.Seconds(SecondsBetweenLinks);
        }
        longLineTrick = 0;
    }

    private void ClearWholeColor(List<Slot> pressed)
    {
        Project.onSuperMatch.Invoke();
        Sounds.Play(MatchSounds.Gather);
        var context = new HitContext(pressed, HitReason.Matching);
        pressed.ForEach(cell => cell.HitAndScore(context));
        longLineTrick++;
    }

    private IEnumerator SendBomb(IChip bomb, CollectionEffect template)
    {
        // With no live, coloured, unblocked chip to replace, the earned bomb is not given.
        if (GetAll<IChip>(CanBecomeBomb).GetRandom()?.slot is not { } cell)
            yield break;
        var flight = Content.Emit(template);
        flight.Object.SetParent(FieldAssistant.main.sceneFolder);
        flight.Object.Position = (ObjectTag.GetFirst(BombSourceTag) ?? Object).Position;
        flight.SetItem(bomb, stackColor);
        flight.SetTarget(cell.Object);
        // The chip keeps its cell until the flight arrives; only then does the bomb go in.
        flight.onReach += () =>
        {
            IChip.Explode(cell.Object.Position, LandingRadius, LandingForce);
            FieldAssistant.main.Add(bomb, cell, stackColor);
        };
        flight.Play();
        yield return Wait.While(() => flight.Exists() && !flight.IsComplete());

        static bool CanBecomeBomb(IChip chip) => chip is IDestroyable and IColored and not IBomb
            && chip is { destroying: false, slot: { isActiveSlot: true, block: null } };
    }
}
