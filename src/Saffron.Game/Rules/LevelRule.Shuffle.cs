namespace Saffron.Game.Rules;

public abstract partial class LevelRule
{
    private const int ShuffleAttempts = 200;
    private const float ShuffleSecondsAUnit = 0.1f, SecondsInHeap = 0.05f, SecondsAfterShuffle = 0.1f;

    /// <summary>Deals the free plain chips anew, so that there is a move and no ready match. False when no deal does that.</summary>
    public bool Shuffle(bool immediate)
    {
        if (!immediate)
        {
            Feedback.Play("Shuffling");
            Sounds.Play(ConstVariable.SOUND_PATH_SHUFFLE_ALERT);
        }
        var chips = GetAllChips().FindAll(chip => chip is SimpleChip and IShuffled && !chip.slot!.IsShielded);
        var cells = chips.ConvertAll(chip => chip.slot!);
        var found = false;
        for (var attempt = 0; attempt < ShuffleAttempts && !found; attempt++)
        {
            chips.ForEach(chip => chip.ParentRemove());
            chips = chips.Unsort();
            for (var i = 0; i < chips.Count; i++)
                cells[i].chip = chips[i];
            found = !IsThereAnySolutions() && IsThereAnyMoves();
        }
        if (immediate)
            chips.ForEach(chip => chip.Object.LocalPosition = Vector3.Zero);
        else if (found && chips.Count > 0)
            StartRoutine(AnimateShuffle(chips));
        return found;
    }

    private IEnumerable<object?> EnsureMove()
    {
        if (!IsThereAnyMoves() && !Session.IsCompleteTarget())
        {
            // A missile in the air would strike into the heap, and may yet open a move by itself. The board falls and fills
            // meanwhile, which is what some of those waited for, such as the ice that a broken ice box lays once its cells are filled.
            if (NeedWaitJam())
            {
                yield return Wait.Seconds(SecondsBeforeLookingAgain);
                yield return PlayingMode.Gravity;
                yield break;
            }
            if (!Shuffle(immediate: false))
            {
                yield return PlayingMode.YouLose;
                yield break;
            }
            yield return Wait.Until(() => Session.isPlaying);
            yield return Wait.Seconds(SecondsAfterShuffle);
            Project.onLevelShuffled.Invoke();
        }
        Session.Save(force: false);
        yield return PlayingMode.TargetChecking;
    }

    private IEnumerator AnimateShuffle(List<IChip> chips)
    {
        Session.isPlaying = false;
        var heap = Dice.Rules.Pick(chips).Object.Position;
        yield return Slide(chips, _ => heap);
        yield return Wait.Seconds(SecondsInHeap);
        Sounds.Play(ConstVariable.SOUND_PATH_SHUFFLE_REARRANGE);
        yield return Slide(chips, chip => chip.slot?.Object.Position ?? heap);
        Session.isPlaying = true;
    }

    private static IEnumerator Slide(List<IChip> chips, Func<IChip, Vector3> destination)
    {
        var longest = chips.Max(chip => Vector3.Distance(chip.Object.Position, destination(chip)));
        for (var gone = 0f; gone < longest;)
        {
            var step = Time.Delta / ShuffleSecondsAUnit;
            foreach (var chip in chips)
                chip.Object.Position = Maths.MoveTowards(chip.Object.Position, destination(chip), step);
            gone += step;
            yield return null;
        }
    }
}
