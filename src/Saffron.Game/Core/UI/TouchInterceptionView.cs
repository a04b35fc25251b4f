namespace Saffron.Game.Core.UI;

/// <summary>An invisible popup that swallows every touch while it is <see cref="Interable"/>.</summary>
[PopupTemplate("TouchInterceptionView")]
public sealed class TouchInterceptionView : Popup
{
    private Graphic targetGraphics = null!;

    public TouchInterceptionView() => playAwakeAudio = false;

    public bool Interable { get => targetGraphics.TakesTouches; set => targetGraphics.TakesTouches = value; }

    protected override string? SubView => null;

    protected override bool TakesBackKey => false;

    protected override SceneObject Layout() => TouchBlocker().As(out targetGraphics);
}
