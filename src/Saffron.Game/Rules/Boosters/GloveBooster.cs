namespace Saffron.Game.Rules.Boosters;

/// <summary>The hammer: one hit on any one thing.</summary>
public sealed class GloveBooster : IMultipleUseBooster
{
    /// <summary>Strikes at once, instead of when the hammer comes down.</summary>
    public bool immediatelyCancel;

    public HammerEffect effect = null!;

    private Slot? target;

    protected override bool Accepts(Slot cell) =>
        cell.isActiveSlot && cell.GetCurrentContent() is not (null or IHammerProof { IsHammerProof: true });

    protected override IEnumerator Act(Slot cell)
    {
        target = cell;
        Content.Emit(effect).Play(cell);
        if (immediatelyCancel)
            Strike();
        else
            Project.onBoosterCanceled.Add(Strike);
        yield break;
    }

    private void Strike()
    {
        Project.onBoosterCanceled.Remove(Strike);
        if (!target.Exists())
            return;
        Session.rule.matchDate++;
        target.HitAndScore(new(target, HitReason.PointExplosion));
    }
}

/// <summary>A content on which the hammer would be wasted, for now or for good.</summary>
public interface IHammerProof
{
    bool IsHammerProof => true;
}
