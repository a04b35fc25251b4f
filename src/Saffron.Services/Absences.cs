namespace Saffron.Services;

/// <summary>
/// Times when a service's own screen stands in front of the game. They come one at a time, each between an application pause
/// and a resume, as if another program had been brought forward.
/// </summary>
public sealed class Absences(Mailbox mailbox)
{
    readonly Queue<Action> waiting = [];

    /// <param name="show">Opens the screen on a later frame, and is handed the action that ends it with an outcome.</param>
    /// <param name="back">Gets that outcome once the game has resumed.</param>
    public void Take<T>(Action<Action<T>> show, Action<T> back)
    {
        bool hasEnded = false;
        waiting.Enqueue(() =>
        {
            Application.SetPaused(true);
            show(End);
        });
        if (waiting.Count == 1)
            mailbox.Post(waiting.Peek());

        void End(T outcome)
        {
            if (hasEnded)
                return;
            hasEnded = true;
            mailbox.Post(() =>
            {
                waiting.Dequeue();
                if (waiting.TryPeek(out var next))
                    mailbox.Post(next);
                Application.SetPaused(false);
                back(outcome);
            });
        }
    }
}
