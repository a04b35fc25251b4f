namespace Saffron.Desktop.Windowing;

/// <summary>A display's name and the part of the desktop that windows may use on it, in the desktop's units.</summary>
public readonly record struct DisplayArea(string Name, int X, int Y, int Width, int Height)
{
    /// <summary>The displays there are now.</summary>
    public static unsafe List<DisplayArea> Present()
    {
        using var displays = SDL_GetDisplays();
        var areas = new List<DisplayArea>();
        for (var i = 0; i < (displays?.Count ?? 0); i++)
        {
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(displays![i], &usable))
                areas.Add(new(SDL_GetDisplayName(displays[i]) ?? "", usable.x, usable.y, usable.w, usable.h));
        }
        return areas;
    }
}
