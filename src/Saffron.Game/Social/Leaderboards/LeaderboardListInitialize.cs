using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Leaderboards;

/// <summary>A row of a ranking list, told which item it shows.</summary>
public interface IScrollCell
{
    void ScrollCellIndex(int index);

    /// <summary>The row has left the view, and waits to be lent again.</summary>
    void ScrollCellReturn() { }
}

/// <summary>Lends a ranking's recycling list its rows, copies of one template, and has each fetch its own item.</summary>
public sealed class LeaderboardListInitialize : Component, IRowSource
{
    private RecyclingList scrollRect = null!;
    [Shared] private SceneObject item = null!;
    [NotCopied] private Stack<SceneObject>? pool;

    public int totalCount = -1;

    /// <summary>A long list whose rows are copies of <paramref name="row"/>, whose root carries an <see cref="IScrollCell"/>.</summary>
    public static SceneObject List(SceneObject row, out LeaderboardListInitialize adapter)
    {
        var made = adapter = new LeaderboardListInitialize { item = row };
        return LongList().As(out made.scrollRect).With(made);
    }

    /// <summary>Starts again at the top with this many rows.</summary>
    public void Show(int count)
    {
        Object.SetActive(true);
        totalCount = count;
        scrollRect.Source = this;
        scrollRect.Refill(count);
    }

    /// <summary>Has the rows in view fetch their items again.</summary>
    public void Refresh() => scrollRect.RefreshRows();

    public SceneObject GetObject(int index) => (pool ??= new()).TryPop(out var row) ? row : item.CopyInert();

    public void ReturnObject(SceneObject row)
    {
        row.Get<IScrollCell>()?.ScrollCellReturn();
        row.SetActive(false);
        row.SetParent(Object, keepWorldPlacement: false);
        (pool ??= new()).Push(row);
    }

    public void ProvideData(SceneObject row, int index)
    {
        if (row.IsActiveInScene)
            row.Get<IScrollCell>()?.ScrollCellIndex(index);
    }
}
