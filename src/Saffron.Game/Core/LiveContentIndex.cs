namespace Saffron.Game.Core;

/// <summary>
/// The live contents, with a list kept for each type that has been asked about: the rules ask about a few contents of a crowded
/// board many times a step.
/// </summary>
internal sealed class LiveContentIndex
{
    readonly Dictionary<Type, List<ILiveContent>> byQueriedType = new() { [typeof(ILiveContent)] = [] };
    readonly Dictionary<Type, List<ILiveContent>[]> listsByClass = [];

    /// <summary>The index's own list of the contents that are a <typeparamref name="T"/>, oldest first.</summary>
    public List<ILiveContent> Of<T>() => byQueriedType.TryGetValue(typeof(T), out var list) ? list : StartList(typeof(T));

    public void Add(ILiveContent content)
    {
        foreach (var list in ListsFor(content))
            list.Add(content);
    }

    public void Remove(ILiveContent content)
    {
        foreach (var list in ListsFor(content))
            list.Remove(content);
    }

    public void Clear() => byQueriedType.Values.ForEach(list => list.Clear());

    List<ILiveContent> StartList(Type queried)
    {
        listsByClass.Clear();
        return byQueriedType[queried] = Of<ILiveContent>().FindAll(queried.IsInstanceOfType);
    }

    List<ILiveContent>[] ListsFor(ILiveContent content) =>
        listsByClass.TryGetValue(content.GetType(), out var lists) ? lists : FindLists(content.GetType());

    List<ILiveContent>[] FindLists(Type contentClass) =>
        listsByClass[contentClass] = [.. byQueriedType.Where(entry => contentClass.IsAssignableTo(entry.Key)).Select(entry => entry.Value)];
}
