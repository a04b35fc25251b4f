namespace Saffron.Game.Core.UI.Controls;

/// <summary>Spins a mark once a second while something is awaited.</summary>
public sealed class LoadingObject(SceneObject loadingRT) : Component
{
    public void Began() => Object.SetActive(true);

    public void End() => Object.SetActive(false);

    protected override void OnUpdate() => loadingRT.LocalAngle += 360 * Time.Delta;
}
