/*
 * Fills its cell with content drawn by weight from a list of cases. Deserialize stores each case
 * element as XML text in a numbered parameter, OnSetupByContentInfo parses those into cases and
 * starts the refill, and Fill draws one for each new piece. Serialize writes the cases back.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board;

/// <summary>The weighted generator: each parameter of its level entry holds a content entry to make, with a weight.</summary>
public sealed class SlotGeneratorExtended : ChipSource
{
    public const string weight_parameter = "_weight";

    public List<Case> cases = [];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // Every parameter is parsed as XML, so this entry can hold nothing but cases.
        cases = [.. info.parameters.Select(parameter => SlotContent.Deserialize(XElement.Parse(parameter.Text)))
            .Select(content => new Case(content, content[weight_parameter].Float))];
        // Only a chip or a block fills the cell, and the board does not settle until it is filled.
        if (cases.Find(option => Content.GetTemplate<ISlotContent>(option.content.name) is not (IChip or IBlock)) is { } unfit)
            throw new FormatException($"\"{unfit.content.name}\" is neither a chip nor a block.");
        if (cases.Count > 0)
            StartRoutine(Refill());
    }

    public override void Serialize(XElement xContent)
    {
        foreach (var (content, weight) in cases)
        {
            // The weight travels among the content's own parameters, where setup reads it back.
            content[weight_parameter].Float = weight;
            xContent.Add(content.Serialize("case"));
        }
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        foreach (var (index, element) in xContent.Elements("case").Index())
            slotContent[$"case{index}"].Text = element.ToString();
    }

    protected override void Fill(Slot cell)
    {
        // Works on a clone, because the colour written below must not change the case for later
        // draws.
        var entry = Dice.Rules.Pick(cases, option => option.weight).content.Clone();
        var content = Content.Emit<ISlotContent>(entry.name)!;
        if (content is IColored colored && (colored.color.IsColored() || entry.HasParameter("color")))
        {
            var mask = SessionInfo.current!.colorMask;
            // If the mask maps only Red to Blue, Red becomes Blue; a colour that is not a key gets
            // a random one of the mask's values.
            entry["color"].ItemColor = mask.TryGetValue(entry["color"].ItemColor, out var played) ? played : mask.Values.GetRandom();
        }
        content.Setup(cell);
        (content as INeedToBeSetup)?.OnSetupByContentInfo(cell, entry);
    }

    public sealed record Case(SlotContent content, float weight = 1);
}
