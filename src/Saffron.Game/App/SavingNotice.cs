using Saffron.Engine.Storage;
using Saffron.Game.App.StandIns;
using Saffron.Game.Home;

namespace Saffron.Game.App;

/// <summary>
/// While the saves cannot be written, a small red pill over every screen says so, so that nothing the player is shown as
/// theirs could be lost to a kill unannounced. It goes once a write succeeds.
/// </summary>
public sealed class SavingNotice : IFrameSystem
{
    public const string Name = nameof(SavingNotice);

    // In canvas units from the top: over the awning, and on the home page below its bar of coins and stars.
    private const float OnAwning = -48, BelowHomeBar = -190;

    private SceneObject? shown;
    private float shownAt;

    // The store tries its writes at the end of the frame before.
    public FramePhase Phase => FramePhase.Layout;

    public int Order => 0;

    public void Run()
    {
        var place = MainScene.Instance is { IsActiveAndEnabled: true } ? BelowHomeBar : OnAwning;
        if (KeyValueStore.IsFailing == shown is { IsDead: false } && (shown is null || place == shownAt))
            return;
        if (shown is { IsDead: false })
        {
            shown.Destroy();
            shown = null;
        }
        if (KeyValueStore.IsFailing)
        {
            shown = OutsideScreen.Present(Name, Badge(Phrase("common/not-saved")).At(Anchor.Top, 0, place), order: 2);
            shownAt = place;
        }
    }
}
