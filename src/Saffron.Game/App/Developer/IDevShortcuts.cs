namespace Saffron.Game.App.Developer;

/// <summary>A feature's own buttons on the developer panel. Found by <see cref="Discovery"/>.</summary>
public interface IDevShortcuts
{
    /// <summary>A caption, in plain words since only developers see it, and what it does.</summary>
    IEnumerable<(string Caption, Action Run)> Shortcuts { get; }
}
