using System.Runtime.CompilerServices;

namespace Saffron.Engine.Routines;

/// <summary>The bridges between routines and tasks.</summary>
public static class Awaiting
{
    public static TaskAwaiter GetAwaiter(this IWaitable waitable) => Frame.Until(() => waitable.IsDone).GetAwaiter();

    /// <summary>Awaiting an iterator runs it as a routine that belongs to no component.</summary>
    public static TaskAwaiter GetAwaiter(this IEnumerator body) => Routine.StartDetached(body).GetAwaiter();

    /// <summary>Lets a task run on unawaited. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task) => _ = Watch(task);

    private static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelling is how a task is asked to end.
        }
        catch (Exception exception)
        {
            Log.Error("A task failed.", exception);
        }
    }
}
