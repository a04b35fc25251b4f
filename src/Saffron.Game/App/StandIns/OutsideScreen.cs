namespace Saffron.Game.App.StandIns;

/// <summary>
/// A dialog that plays the part of another program. It stands over whatever scene there is, outlives scene loads, runs in real
/// time and has the back key to itself.
/// </summary>
public abstract class OutsideScreen : Component
{
    const int NoViewLayers = 0;

    bool isClosing;

    static SortingLayer OverTheGame => new("Outside", 900);

    /// <summary>Puts a widget over everything, for as long as the returned root lives.</summary>
    public static SceneObject Present(string name, SceneObject widget, int order)
    {
        // A canvas is seen through the camera that draws last. This one is only that when the scene has no other.
        var fallback = SceneObject.Of("Camera", new Camera { Depth = int.MinValue, LayerMask = NoViewLayers });
        var canvas = SceneObject.Of("Canvas", new Canvas { Layer = OverTheGame, Order = order }).With(widget);
        return World.KeepAcrossLoads(new SceneObject(name).With(fallback, canvas));
    }

    /// <summary>What the back key and the close button do.</summary>
    protected abstract void Dismiss();

    /// <summary>Opens over every popup, and puts away their title slabs and close buttons while it is up, as a popup over another does.</summary>
    protected void Open(SceneObject dialog)
    {
        var below = PopupManager.Instance?.TitlesUp();
        Present(GetType().Name, dialog.With(this), order: 1);
        if (below is not null)
            dialog.GetOrAdd<CoveredTitles>().Cover(below);
    }

    /// <summary>Only the first call counts.</summary>
    protected void Close(Action then)
    {
        if (isClosing)
            return;
        isClosing = true;
        StartRoutine(Leave(then));
    }

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
            Dismiss();
    }

    IEnumerator Leave(Action then)
    {
        var motion = Require<PopupMotion>();
        motion.RefuseClicks();
        yield return motion.Leave();
        Object.Root.Destroy();
        then();
    }
}
