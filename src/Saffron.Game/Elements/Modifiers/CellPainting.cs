namespace Saffron.Game.Elements.Modifiers;

/// <summary>One renderer a level for all cells of a kind, such as water: made by the first of them that is set up.</summary>
public static class CellPainting
{
    /// <summary>Paints every design cell that holds a content of that name, once a level.</summary>
    public static void Cover(ISlotContent element, string rendererTemplate)
    {
        var template = ContentCatalog.Get<SlotRenderer>(rendererTemplate);
        if (ILiveContent.Contains<SlotRenderer>(original: template))
            return;
        var renderer = Content.Emit(template);
        renderer.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        var name = element.original?.Name ?? element.Name;
        renderer.Rebuild([.. SessionInfo.current!.design.slots.Where(cell => cell.content.Exists(entry => entry.name == name)).Select(cell => cell.position)]);
    }
}
