namespace Saffron.Engine.UI.Scrolling;

/// <summary>The usual row source: copies of one template, kept for reuse.</summary>
public class RowPool(SceneObject template, Action<SceneObject, int> fill) : IRowSource
{
    private readonly Stack<SceneObject> spare = new();

    public SceneObject GetObject(int index) => spare.TryPop(out var row) ? row : template.CopyInert();

    public void ReturnObject(SceneObject row) => spare.Push(row.SetActive(false));

    public void ProvideData(SceneObject row, int index) => fill(row, index);
}
