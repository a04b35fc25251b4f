namespace Saffron.Game.Elements.Modifiers;

/// <summary>Moves what lies on every belt one belt along, all at once.</summary>
public sealed class ConveyorBeltReaction : Reaction
{
    private const float WaitSeconds = .3f;

    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current!.design.Placed<ConveyorBelt>().Any();

    public override IEnumerator React()
    {
        var belts = ILiveContent.GetAll<ConveyorBelt>(belt => belt.isActiveContent);
        if (belts.Count == 0)
            yield break;
        var loads = belts.ConvertAll(belt => (Belt: belt, Content: belt.slot!.GetCurrentContent()));
        belts[0].ReactionSound();

        // Everything is lifted before anything is set down, so a closed loop turns without a content overwriting another.
        foreach (var (belt, content) in loads)
        {
            content?.slot?.DetachContent(content);
            belt.PlayActivateAnimation();
        }
        foreach (var (belt, content) in loads)
        {
            if (content is null)
                continue;
            var target = belt.FindTarget();
            if (belt.IsExit)
                belt.OutSlotContent(content);
            (target ?? belt).SetSlotContent(content);
        }
        yield return Wait.Seconds(WaitSeconds);
        yield return ReactionResult.Gravity;
    }
}
