using Saffron.Engine.Storage;
using Saffron.Game.App.StandIns;

namespace Saffron.Game.App;

/// <summary>
/// While the saves cannot be written, a small red pill over every screen says so, so that nothing the player is shown as
/// theirs could be lost to a kill unannounced. It goes once a write succeeds.
/// </summary>
public sealed class SavingNotice : IFrameSystem
{
    public const string Name = nameof(SavingNotice);

    private const float Below = -48;

    private SceneObject? shown;

    // The store tries its writes at the end of the frame before.
    public FramePhase Phase => FramePhase.Layout;

    public int Order => 0;

    public void Run()
    {
        if (KeyValueStore.IsFailing == shown is { IsDead: false })
            return;
        if (shown is { IsDead: false })
        {
            shown.Destroy();
            shown = null;
        }
        else
        {
            shown = OutsideScreen.Present(Name, Badge(Phrase("common/not-saved")).At(Anchor.Top, 0, Below), order: 2);
        }
    }
}
