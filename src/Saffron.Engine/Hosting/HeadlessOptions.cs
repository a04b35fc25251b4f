namespace Saffron.Engine.Hosting;

/// <summary>The device that a <see cref="HeadlessGame"/> pretends to be.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The scene to start in; null for an empty world.</summary>
    public string? Scene { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The time of the first start: by default noon on a Wednesday that is no holiday.</summary>
    public DateTimeOffset Now { get; init; } = new(2026, 5, 13, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <inheritdoc cref="LaunchOptions.Language"/>
    public string Language { get; init; } = "en-US";

    public PixelSize Size { get; init; } = PixelSize.Usual;

    /// <summary>With null, saves stay in memory and other files in a temporary folder. Both survive a restart.</summary>
    public string? DataFolder { get; init; }

    /// <summary>With null, the game has a back-end of its own inside its data folder.</summary>
    public string? CloudFolder { get; init; }

    /// <inheritdoc cref="LaunchOptions.Developer"/>
    public bool Developer { get; init; }

    /// <inheritdoc cref="Screen.WarmsUndrawn"/>
    public bool WarmsUndrawn { get; init; }

    /// <summary>Takes the saves' copy off the frame loop, as the window does, for a tool that times the frames in real time.</summary>
    public bool CopiesOffLoop { get; init; }

    /// <summary>Runs once, before the first start, with the store open: the place to put a returning player's saves.</summary>
    public Action? Prepare { get; init; }
}
