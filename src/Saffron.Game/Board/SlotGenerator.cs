/*
 * Supplies a cell with chips, choosing between special ones and the plain one. InitializeContent
 * builds static tables of controllers, keyed by chip template and shared by all generators. In
 * OnSetupByContentInfo each generator writes the chances and conditions of its own cell into them,
 * then starts the refill, and Fill asks them by position which template to emit. Deserialize and
 * Serialize carry the same settings from and to the level's XML.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Saffron.Game.Board;

/// <summary>The ordinary generator: plain chips, and the special ones that the level allows at this cell.</summary>
public sealed class SlotGenerator : ChipSource, IDefaultSlotContent
{
    public static readonly Dictionary<IChip, GeneratedWithProbability> probabilityTemplates = [];
    public static readonly Dictionary<IChip, GeneratedWithCondition> conditionTemplates = [];

    /// <summary>In the order of asking: chips with a condition before those with a probability.</summary>
    public static readonly Dictionary<IChip, GeneratedChipController> generatedChips = [];

    /// <summary>
    /// The Content that the tables were built from; once Content.main is another, the next OnWake
    /// or Deserialize rebuilds them.
    /// </summary>
    private static Content? registeredFrom;

    private IChip? plainChip;

    /// <summary>The templates belong to the game scene, so a reload calls for new registries.</summary>
    private static bool initialized => registeredFrom == Content.main;

    public static void InitializeContent()
    {
        registeredFrom = Content.main;
        probabilityTemplates.Clear();
        conditionTemplates.Clear();
        generatedChips.Clear();
        var chips = Content.GetTemplateList<IChip>();
        // One new controller is stored in two tables, so that masks set through the typed one
        // reach PickTemplate through generatedChips.
        foreach (var chip in chips.Where(chip => chip is IGeneratedWithCondition))
            generatedChips[chip] = conditionTemplates[chip] = new((IGeneratedWithCondition)chip);
        foreach (var chip in chips.Where(chip => chip is IGeneratedWithProbability))
            generatedChips[chip] = probabilityTemplates[chip] = new();
    }

    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) => slot.position.y == design.area.up;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // Masks are set before Refill starts, because filling looks them up by this position.
        foreach (var (chip, controller) in probabilityTemplates)
            controller.SetProbabilityMask(slot.position, info[GeneratedWithProbability.Key(chip)].Float);
        foreach (var (chip, controller) in conditionTemplates)
            controller.SetConditionMask(slot.position, info[GeneratedWithCondition.Key(chip)].Bool);
        StartRoutine(Refill());
    }

    public override void Serialize(XElement xContent)
    {
        var position = slot!.position;
        // Two decimals with an invariant point: 0.256 is saved as "0.26" under any culture, so
        // finer steps are lost on saving.
        foreach (var (chip, controller) in probabilityTemplates)
            Write(GeneratedWithProbability.Key(chip), controller.GetMask(position).ToString("F2", CultureInfo.InvariantCulture));
        foreach (var (chip, controller) in conditionTemplates)
            Write(GeneratedWithCondition.Key(chip), controller.GetMask(position) ? "1" : "0");

        void Write(string key, string value) => xContent.Add(new XElement(key, new XAttribute("value", value)));
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        // The keys below come from the tables, so empty or outdated ones would leave saved
        // settings unread.
        if (!initialized)
            InitializeContent();
        var keys = probabilityTemplates.Keys.Select(GeneratedWithProbability.Key).Concat(conditionTemplates.Keys.Select(GeneratedWithCondition.Key));
        foreach (var key in keys)
        {
            if (xContent.Element(key) is { } element)
                slotContent[key].Float = element.Float("value");
        }
    }

    protected override void OnWake()
    {
        if (!initialized)
            InitializeContent();
    }

    protected override void Fill(Slot cell) => FieldAssistant.main.CreateNewContent(PickTemplate(cell.position), cell);

    private IChip PickTemplate(int2 position)
    {
        // The first controller to agree wins and later ones are not asked, so order decides
        // between chips that could both appear here.
        foreach (var (chip, controller) in generatedChips)
        {
            if (controller.CanItBeGenerated(position))
                return chip;
        }
        return plainChip ??= Content.GetTemplate<SimpleChip>() ?? throw new InvalidOperationException("The plain chip template is missing.");
    }
}
