namespace Saffron.Game.Core.Authoring;

/// <summary>A folder under which authoring tools list templates.</summary>
public sealed class TreeFolder
{
    public string path = "";
    public string name = "";

    public string fullPath
    {
        get => $"{path}/{name}";
        set
        {
            var slash = value.LastIndexOf('/');
            (path, name) = (value[..Math.Max(slash, 0)], value[(slash + 1)..]);
        }
    }
}
