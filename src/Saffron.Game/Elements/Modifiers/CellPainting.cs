namespace Saffron.Game.Elements.Modifiers;

/// <summary>
/// One renderer a level for all cells of a kind, such as water: made by the first of them that needs it, and gone with its board,
/// so that the next level makes its own.
/// </summary>
public static class CellPainting
{
    /// <summary>The board's renderer made from the template, made now if there is none; <paramref name="made"/> tells which.</summary>
    public static SlotRenderer Shared(SlotRenderer template, out bool made)
    {
        var renderer = ILiveContent.GetAll<SlotRenderer>(original: template).FirstOrDefault();
        made = renderer is null;
        if (renderer is null)
        {
            renderer = Content.Emit(template);
            renderer.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        }
        return renderer;
    }

    public static bool Exists(SlotRenderer template) => ILiveContent.Contains<SlotRenderer>(original: template);

    /// <summary>Paints every design cell that holds a content of that name, once a level.</summary>
    public static void Cover(ISlotContent element, string rendererTemplate) => Cover(element, ContentCatalog.Get<SlotRenderer>(rendererTemplate));

    /// <inheritdoc cref="Cover(ISlotContent, string)"/>
    public static void Cover(ISlotContent element, SlotRenderer template)
    {
        var renderer = Shared(template, out var made);
        if (!made)
            return;
        var name = element.original?.Name ?? element.Name;
        renderer.Rebuild([.. SessionInfo.current!.design.slots.Where(cell => cell.content.Exists(entry => entry.name == name)).Select(cell => cell.position)]);
    }
}
