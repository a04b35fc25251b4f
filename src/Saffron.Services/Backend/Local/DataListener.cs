/*
 * Turns successive snapshots of one node into events. Show compares each snapshot with the one
 * before, posts a handler call to the mailbox for each difference, then keeps the snapshot for the
 * next comparison.
 */
using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>Remembers how its node last looked and reports the difference.</summary>
internal sealed class DataListener(DataPath path, DataEvent kind, Action<Snapshot> handler, Mailbox mailbox) : IDisposable
{
    Snapshot? known;
    volatile bool isDetached;

    public DataPath Path => path;
    public DataEvent Kind => kind;
    public bool IsDetached => isDetached;

    /// <summary>Also drops the events that are already on their way.</summary>
    public void Dispose() => isDetached = true;

    public void Show(Snapshot current)
    {
        foreach (var news in NewsIn(current))
        {
            mailbox.Post(() =>
            {
                // Checked when the mailbox runs the call, not when it is posted, so a Dispose in
                // between still silences it.
                if (!isDetached)
                    handler(news);
            });
        }
        known = current;
    }

    IEnumerable<Snapshot> NewsIn(Snapshot current)
    {
        if (known?.SameAs(current) == true)
            return [];
        // The first snapshot is compared with no children, so each child counts as added. Later,
        // going from children a, b to b, c reports c as added and a, in its last known form, as
        // removed.
        var before = known?.Children ?? [];
        return kind switch
        {
            DataEvent.ChildRemoved => before.ExceptBy(current.Children.Select(child => child.Key), child => child.Key),
            DataEvent.ChildAdded => current.Children.ExceptBy(before.Select(child => child.Key), child => child.Key),
            DataEvent.ChildChanged => current.Children
                .Join(before, child => child.Key, child => child.Key, (now, then) => (now, then))
                .Where(pair => !pair.now.SameAs(pair.then))
                .Select(pair => pair.now),
            _ => [current],
        };
    }
}
