namespace Saffron.Game.Core.UI;

/// <summary>
/// Rides on a popup with a title opened over others. While it is up, the title slabs and close buttons of the popups under it are
/// hidden, so that two titles do not stand stacked above the top card; they come back as it goes. A popup without a title, such as
/// a guide that points at a button of the popup below, hides nothing.
/// </summary>
public sealed class CoveredTitles : Component
{
    [NotCopied] private List<SceneObject> hidden = [];

    /// <summary>
    /// The title slab and close button of each card that is up now, those another cover has put away included: a screen opened over
    /// that cover must keep them away should it outlive the cover.
    /// </summary>
    public static List<SceneObject> Of(IEnumerable<SceneObject> popups)
    {
        var putAway = HeldBy(except: null);
        return [.. popups.SelectMany(popup => popup.SelfAndDescendants())
            .Where(node => node.Name is "Title" or "Close" && node.Parent?.Name == "Card" && (node.IsActive || putAway.Contains(node)))];
    }

    public void Cover(List<SceneObject> parts)
    {
        hidden = parts;
        if (IsActiveAndEnabled)
            hidden.ForEach(part => part.SetActive(false));
    }

    protected override void OnEnable() => hidden.ForEach(part => part.SetActive(false));

    // A part comes back only once no other cover still up holds it.
    protected override void OnDisable()
    {
        var stillHeld = HeldBy(except: this);
        foreach (var part in hidden.Where(part => part.Exists() && !stillHeld.Contains(part)))
            part.SetActive(true);
    }

    private static HashSet<SceneObject> HeldBy(CoveredTitles? except) =>
        [.. World.FindAll<CoveredTitles>().Where(cover => cover != except && cover.IsActiveAndEnabled).SelectMany(cover => cover.hidden)];
}
