using System.Collections.Concurrent;

namespace Saffron.Services;

/// <summary>The one queue through which the answers of all services reach the main thread.</summary>
public sealed class Mailbox
{
    readonly ConcurrentQueue<(long Frame, Action Letter)> letters = new();

    /// <summary>May be called from any thread.</summary>
    public void Post(Action letter) => letters.Enqueue((Time.FrameCount, letter));

    /// <summary>Runs what was posted on earlier frames.</summary>
    public void Deliver()
    {
        while (letters.TryPeek(out var next) && next.Frame < Time.FrameCount && letters.TryDequeue(out _))
        {
            try
            {
                next.Letter();
            }
            catch (Exception error)
            {
                Log.Error("The answer of an outside service was mishandled.", error);
            }
        }
    }
}
