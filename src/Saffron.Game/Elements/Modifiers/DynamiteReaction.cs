namespace Saffron.Game.Elements.Modifiers;

/// <summary>After every move each fuse burns one step; one that burns out loses the level at the next wait, unless a continue is granted.</summary>
public sealed class DynamiteReaction : Reaction
{
    public override int GetPriority() => 200;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        SessionInfo.current!.design is var design && (design.Placed<Dynamite>().Any() || design.Generates(nameof(Dynamite)));

    public override IEnumerator React()
    {
        var exploding = new List<Dynamite>();
        foreach (var dynamite in ILiveContent.GetAll<Dynamite>(dynamite => dynamite is { isActiveContent: true, destroying: false }))
        {
            dynamite.OnChangeLayer(--dynamite.layer);
            if (dynamite.layer <= 0)
                exploding.Add(dynamite);
        }
        if (exploding.Count == 0)
            yield break;
        LossAtNextWait.Arm();
        exploding.ForEach(dynamite => dynamite.Explosion());
        yield return ReactionResult.Gravity;
    }

    /// <summary>Fails the level whenever the rule comes to wait, until a continue is granted.</summary>
    private static class LossAtNextWait
    {
        public static void Arm()
        {
            Project.onPlayingModeChanged.Add(FailOnWait);
            Project.onContinueGranted.Add(Disarm);
        }

        private static void FailOnWait(PlayingMode mode)
        {
            if (mode == PlayingMode.Wait)
                SessionInfo.current?.rule.Fail();
        }

        private static void Disarm()
        {
            Project.onPlayingModeChanged.Remove(FailOnWait);
            Project.onContinueGranted.Remove(Disarm);
        }
    }
}
