namespace Saffron.Game.Social.Avatars;

/// <summary>
/// A button that would share a link to the game on the social network. The game shares nothing this way: a press starts the share,
/// which ends at once. It acts only where a template places it.
/// </summary>
public sealed class ShareButton : Component, ILocalized
{
    public IEnumerable<string> RequriedLocalizationKeys() => ["share/link-name", "share/link-caption", "share/link-description"];

    protected override void OnWake() => Object.Get<Button>()?.Clicked.Add(OnClick);

    private void OnClick() => StartRoutine(Share());

    private static IEnumerator Share()
    {
        yield break;
    }
}
