namespace Saffron.Game.Core.UI;

/// <summary>A named set of panels that are shown together.</summary>
public sealed class Page(string name)
{
    /// <summary>The soundtrack of a page that leaves the music as it is.</summary>
    public const string KeepMusic = "-";

    public readonly string name = name;
    public List<CPanel> panels = [];

    /// <summary>Panels that showing this page leaves as they are.</summary>
    public List<CPanel> ignoring_panels = [];

    public string soundtrack = KeepMusic;
    public List<string> tags = [];
    public bool default_page;
    public bool setTimeScale = true;
    public float timeScale = 1;

    public bool HasTag(string tag) => tags.Exists(own => own.Trim().Equals(tag, StringComparison.OrdinalIgnoreCase));
}
