namespace Saffron.Game.Elements;

/// <summary>
/// The one renderer that draws the cells of every element of a kind as a single region, under the board's scene folder. It goes
/// with its board, and the first element that finds it gone makes another.
/// </summary>
public sealed class SharedRenderer
{
    private SlotRenderer? renderer;

    public bool Exists => renderer.Exists();

    /// <summary>The live renderer, made from the template if there is none; <paramref name="made"/> tells whether it is new.</summary>
    public SlotRenderer Emit(SlotRenderer template, out bool made)
    {
        made = !renderer.Exists();
        if (made)
        {
            renderer = Content.Emit(template);
            renderer.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
            renderer.Object.Reset();
        }
        return renderer!;
    }

    /// <summary>Draws these cells, making the renderer first if need be.</summary>
    public void Rebuild(SlotRenderer template, IEnumerable<int2> cells) => Emit(template, out _).Rebuild([.. cells]);

    /// <summary>Lets a new level make its own rather than trust one that outlived its board.</summary>
    public void Forget() => renderer = null;
}
