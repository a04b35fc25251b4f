namespace Saffron.Game.Core.UI.Controls;

/// <summary>Pages through a content rectangle by buttons. A drag moves the content freely, and it stays where it is let go.</summary>
public sealed class PageView(SceneObject content) : Component, IDragHandler
{
    /// <summary>The share of the way that is covered in a frame, and how near counts as there.</summary>
    private const float Approach = 0.2f, MinDistance = 5;

    public readonly Signal<int> onPageShown = new();
    public Axis directionType;

    private Routine? moving;

    public int current { get; private set; }

    /// <summary>The pages. Its own object is the viewport.</summary>
    public IReadOnlyList<SceneObject> items => content.Children;

    public void MovePre()
    {
        Log.Info("Pre Page");
        ShowingPage(current - 1);
    }

    public void MoveToNext()
    {
        Log.Info("Next Page");
        ShowingPage(current + 1);
    }

    /// <summary>An index past either end stands for that end.</summary>
    public void ShowingPage(int index)
    {
        if (items.Count == 0) return;
        current = Math.Clamp(index, 0, items.Count - 1);
        moving?.Stop();
        moving = StartRoutine(Centre(items[current]));
        onPageShown.Invoke(current);
    }

    public void OnDrag(PointerEvent pointer)
    {
        moving?.Stop();
        Slide(pointer.DeltaIn(Object).Along(directionType));
    }

    private IEnumerator Centre(SceneObject page)
    {
        for (; Math.Abs(DistanceTo(page)) > MinDistance; Slide(DistanceTo(page) * Approach)) yield return null;
        Slide(DistanceTo(page));
    }

    private float DistanceTo(SceneObject page) =>
        (Object.Rect.Local.Center - content.LocalPosition.XY() - page.LocalPosition.XY() - page.Rect.Local.Center).Along(directionType);

    private void Slide(float distance) => content.Rect.AnchoredPosition += Vector2.Zero.WithAlong(directionType, distance);
}
