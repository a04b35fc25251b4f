/*
 * Counts down moves and, when the count runs out, adds chips drawn from its templates to the field
 * one at a time. GetReactorLogic hands out Reaction, which does the counting and calls AddChips;
 * AddChips can also be run directly, without touching the countdown. Serializing keeps the
 * countdown, both ranges and the template names, so that a restored provider goes on from the same
 * move.
 */
using System.Xml.Linq;

namespace Saffron.Game.Rules.Extensions;

/// <summary>Turns a few plain chips into special ones every few moves.</summary>
public sealed class ChipsProvider(IntRange movesPeriod, IntRange chipsCount, IEnumerable<IChip> templates) : IReactionProvider
{
    private const int ChipsADrop = 2;
    private const float SecondsBetweenChips = 0.1f;

    private List<IChip> templates = [.. templates];

    /// <summary>Until the next drop.</summary>
    private int moves = URandom.main.Range(movesPeriod);

    private IntRange movesPeriod = movesPeriod;

    public ChipsProvider() : this(0, 0, []) { }

    public Func<IEnumerator> GetReactorLogic() => Reaction;

    /// <summary>A negative count is drawn from the provider's range.</summary>
    public IEnumerator AddChips(int count)
    {
        // The number is settled once, before the first chip; zero adds nothing.
        for (var left = count < 0 ? URandom.main.Range(chipsCount) : count; left > 0; left--)
        {
            if (templates.GetRandom() is { } template)
                FieldAssistant.main.Add(template);
            yield return Wait.Seconds(SecondsBetweenChips);
        }
    }

    public void Serialize(XElement xml) => xml.Add(
        new XAttribute("moves", moves),
        new XAttribute("period", movesPeriod.ToString()),
        new XAttribute("count", chipsCount.ToString()),
        new XAttribute("prefabs", string.Join(',', templates.Select(template => template.Name))));

    public void Deserizalie(XElement xml)
    {
        moves = xml.Int("moves");
        movesPeriod = xml.Read("period", IntRange.Parse);
        chipsCount = xml.Read("count", IntRange.Parse);
        // OfType leaves out names for which no template came back.
        templates = [.. xml.Text("prefabs").Split(',').Select(name => Content.GetTemplate<IChip>(name)).OfType<IChip>()];
    }

    private IEnumerator Reaction()
    {
        // With moves at 5, four reactions only count down and the fifth drops chips; at 0 or 1,
        // the next one does.
        if (--moves > 0)
            yield break;
        moves = URandom.main.Range(movesPeriod);
        yield return AddChips(ChipsADrop);
    }
}
