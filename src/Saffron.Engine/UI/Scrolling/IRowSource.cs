namespace Saffron.Engine.UI.Scrolling;

/// <summary>Lends a <see cref="RecyclingList"/> its rows and fills them.</summary>
public interface IRowSource
{
    /// <summary>A row that is not in use. The list adopts it and switches it on.</summary>
    SceneObject GetObject(int index);

    /// <summary>Takes back a row that has left the view, by switching it off or moving it out of the list.</summary>
    void ReturnObject(SceneObject row);

    /// <summary>Makes a row show an item. It may change the row's height or its layout hint.</summary>
    void ProvideData(SceneObject row, int index);
}
