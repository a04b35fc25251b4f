namespace Saffron.Game.Core.Utilities;

public static class ReactTransformExtension
{
    public static UIRect GetRectTransform(this SceneObject sceneObject) => sceneObject.Rect;

    /// <summary>A routine that slides a rectangle between two anchored positions at an even pace, in game time.</summary>
    public static IEnumerator MoveTo(this UIRect rect, Vector2 from, Vector2 to, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            rect.AnchoredPosition = Maths.Lerp(from, to, elapsed / duration);
            yield return null;
        }
        rect.AnchoredPosition = to;
    }
}
