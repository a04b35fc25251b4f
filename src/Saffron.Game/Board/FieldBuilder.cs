/*
 * Cuts the building of a board into small actions that run one by one as the caller enumerates
 * Steps(). Work() fixes their order: the renderer, the cells with their contents, the links
 * between cells, the big objects, the setup of contents from their level entries, and last the
 * extensions. Create() records what it emits in placed, which the setup pass reads later. A
 * failure leaves through the caller's MoveNext(), and cleaning up is left to the caller.
 */
namespace Saffron.Game.Board;

/// <summary>
/// Turns a session's design into cells and contents. Every content exists, and every cell knows its neighbours,
/// before any content reads its level parameters.
/// </summary>
public sealed class FieldBuilder(SessionInfo session, SceneObject folder)
{
    private const string _keyStrSlotNameFormat = "Slot_{0}x{1}";

    private readonly LevelDesign design = session.design;
    private readonly List<ISlotContent> templates = Content.GetTemplateList<ISlotContent>();
    private readonly List<(ISlotContent Template, ISlotContent Content, SlotContent Entry)> placed = [];

    /// <summary>Adds an empty cell to the board. <see cref="Slot.InitializeAll"/> links it.</summary>
    public static Slot CreateSlot(int2 position, SceneObject folder)
    {
        var slot = Content.Emit(Content.GetTemplate<Slot>() ?? throw new InvalidOperationException("The cell template is missing."))!;
        slot.Object.Name = _keyStrSlotNameFormat.FormatText(position.x, position.y);
        slot.Object.SetParent(folder, keepWorldPlacement: false);
        // The half gives the middle of the cell: position (2, 3) lies at (2.5, 3.5) times
        // slot_offset.
        slot.Object.LocalPosition = new Vector3(position.x + 0.5f, position.y + 0.5f, 0) * Project.main.slot_offset;
        slot.position = position;
        Slot.all.Add(position, slot);
        return slot;
    }

    /// <summary>Does the work a little at a time; the caller may pause after any step.</summary>
    public IEnumerable<bool> Steps() => Work().Select(step =>
    {
        // The action runs before Work() is resumed, so each later loop there sees the effect of
        // the earlier steps.
        step();
        return true;
    });

    private IEnumerable<Action> Work()
    {
        yield return CreateRenderer;
        yield return Slot.all.Clear;
        foreach (var cell in design.slots)
            yield return () => CreateCell(cell);
        yield return Slot.InitializeAll;
        foreach (var big in design.bigObjects)
            yield return () => CreateBigObject(big);
        // The sort runs when the first setup step is asked for, by which time placed is full.
        // OrderBy is stable, so contents of the same template keep the order in which they were
        // created.
        foreach (var (_, content, entry) in placed.OrderBy(item => templates.IndexOf(item.Template)))
            yield return () => SetUp(content, entry);
        foreach (var info in design.extensions)
            yield return () => CreateExtension(info);
    }

    private void CreateRenderer()
    {
        if (session.rule.slotRenderer is not { } template)
            return;
        var renderer = Content.Emit(template)!;
        renderer.Object.SetParent(folder, keepWorldPlacement: false);
        // No cell has been created yet, so the positions come from the design.
        renderer.Rebuild([.. design.slots.Select(cell => cell.position)]);
    }

    private void CreateCell(SlotSettings cell)
    {
        var slot = CreateSlot(cell.position, folder);
        foreach (var entry in cell.content)
            Create(entry)?.Setup(slot);
    }

    /// <summary>
    /// If the name has no template, BigSetup and its argument are both skipped, so a missing cell
    /// raises nothing then.
    /// </summary>
    private void CreateBigObject(BigObjectSettings big) =>
        Blaming($"{big.content.name} at {big.position}", () =>
            (Create(big.content) as IBigObject)?.BigSetup(Slot.HasSlot(big.position) ?? throw new InvalidOperationException("There is no cell")));

    private ISlotContent? Create(SlotContent entry)
    {
        if (Content.GetTemplate<ISlotContent>(entry.name) is not { } template)
            return null;
        placed.Add((template, Content.Emit(template)!, entry));
        return placed[^1].Content;
    }

    private static void SetUp(ISlotContent content, SlotContent entry)
    {
        // A content that has no cell, or is being destroyed by now, is passed over.
        if (content is INeedToBeSetup needy && content is { destroying: false, slot: { } slot })
            Blaming($"{entry.name} at {slot.position}", () => needy.OnSetupByContentInfo(slot, entry));
    }

    private static void CreateExtension(ILevelExtension.LevelExtensionInfo info)
    {
        if (info.template is null || Content.Emit(info.template) is not { } extension)
            return;
        extension.info = info;
        Blaming(info.template.Name, () => extension.Setup(info));
    }

    /// <summary>Runs a step that reads a level entry, so that its failure says which entry is at fault.</summary>
    private static void Blaming(string entry, Action step)
    {
        try
        {
            step();
        }
        catch (Exception fault)
        {
            // CreateField puts the level's source in front, so the text reads as source, entry and
            // position, then the cause.
            throw new LevelFormatException($"{entry}: {fault.Message}", fault);
        }
    }
}
