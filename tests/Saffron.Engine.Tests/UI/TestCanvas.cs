/*
 * Gives canvas tests their scene and the helpers to fill, touch and read it. A test adds
 * components with Put, sends gestures with Click or Swipe, and reads the result with ColorAt,
 * which goes through At to turn canvas units into screen points.
 */
using SkiaSharp;

namespace Saffron.Engine.Tests.UI;

/// <summary>An empty game with one canvas. Points are canvas units from the middle of the screen.</summary>
public abstract class TestCanvas : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the game already exists when the camera and
    /// canvas are added to its world.
    /// </summary>
    protected TestCanvas()
    {
        World.Add(SceneObject.Of("Camera", new Camera { IsMain = true, Background = Color.Black }));
        Root = World.Add(SceneObject.Of("Canvas", new Canvas()));
    }

    protected HeadlessGame Game { get; } = new();

    protected SceneObject Root { get; }

    protected SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(540, 960));

    public void Dispose()
    {
        Surface.Dispose();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Put<T>(T component, float width = 200, float height = 200, float x = 0, float y = 0, Component? under = null)
        where T : Component
    {
        var node = SceneObject.Of(typeof(T).Name, component);
        (node.Rect.Size, node.Rect.AnchoredPosition) = (new(width, height), new(x, y));
        (under?.Object ?? Root).With(node);
        return component;
    }

    protected Vector2 At(float x, float y) => Camera.Main!.WorldToScreen(Root.ToWorld(new(x, y, 0)));

    protected void Click(float x = 0, float y = 0) => Swipe(At(x, y), At(x, y));

    /// <summary>Reports the whole gesture between two frames.</summary>
    protected void Swipe(Vector2 from, Vector2 to)
    {
        // All three reports are queued before a frame runs; Settle then steps the game until they
        // are used up.
        InputQueue.Press(from);
        InputQueue.Move(to);
        InputQueue.Release(to);
        Settle();
    }

    protected void Settle() => Game.Until(() => InputQueue.IsEmpty);

    protected SKColor ColorAt(float x, float y)
    {
        // Draws afresh on each call, so a change made just before is seen.
        WorldPainter.Draw(Surface.Canvas);
        using var pixels = Surface.PeekPixels();
        // Screen y counts from the bottom and pixel rows from the top, hence the subtraction.
        return pixels.GetPixelColor((int)At(x, y).X, Screen.Height - (int)At(x, y).Y);
    }
}
