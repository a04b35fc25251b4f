using Saffron.Game.App.Profile;

namespace Saffron.Desktop.Windowing;

/// <summary>
/// Where the window was and how large, in the desktop's units, kept in the data folder from one run to the next. The size is
/// that of the window as it was last neither full screen nor maximised, which it goes back to on leaving either.
/// </summary>
public sealed record WindowPlace(string Display, int X, int Y, int Width, int Height)
{
    const string Key = "window";
    const int Largest = 1 << 15;

    public bool Maximised { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>The place kept at the last close, or null. A damaged file is set aside, and the window fits the display.</summary>
    public static WindowPlace? Kept()
    {
        try
        {
            return LocalStorageUtility.Find<WindowPlace>(Key, place => place.IsSound);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place cannot be read, and the window fits the display: {error.Message}");
            return null;
        }
    }

    public void Keep()
    {
        try
        {
            LocalStorageUtility.Save(Key, this);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place was not kept: {error.Message}");
        }
    }

    /// <summary>
    /// The same place on the displays there are now, moved inside its display if it would stick out; null if that display has
    /// gone or can no longer hold the window.
    /// </summary>
    public WindowPlace? On(IReadOnlyList<DisplayArea> displays)
    {
        var (centreX, centreY) = (X + Width / 2, Y + Height / 2);
        var named = displays.Where(display => display.Name == Display).ToList();
        var area = named.FirstOrDefault(display => display.X <= centreX && centreX < display.X + display.Width
            && display.Y <= centreY && centreY < display.Y + display.Height, named.FirstOrDefault());
        if (area.Name == null || Width > area.Width || Height > area.Height)
            return null;
        return this with
        {
            X = Math.Clamp(X, area.X, area.X + area.Width - Width),
            Y = Math.Clamp(Y, area.Y, area.Y + area.Height - Height),
        };
    }

    bool IsSound => Display != null && Width >= GameWindow.Smallest.Width && Height >= GameWindow.Smallest.Height
        && Width < Largest && Height < Largest && X is > -Largest and < Largest && Y is > -Largest and < Largest;
}
