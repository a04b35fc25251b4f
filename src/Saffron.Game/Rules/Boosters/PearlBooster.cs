namespace Saffron.Game.Rules.Boosters;

/// <summary>Seeds the board with pearls, and keeps them coming for the rest of the level.</summary>
public sealed class PearlBooster : GroupRuleBooster
{
    private const int FirstPearls = 8, MovesBetweenDrops = 5;

    public override IEnumerator Logic()
    {
        Sounds.Play("Boosters/Pearls");
        var provider = new ChipsProvider(MovesBetweenDrops, 0, Content.GetTemplateList<IChip>(chip => chip.Name == "Pearl"));
        yield return provider.AddChips(FirstPearls);
        Session.AddReaction(provider);
    }
}
