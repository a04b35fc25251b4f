namespace Saffron.Services;

/// <summary>The answer to one request. It may be given from any thread; its task ends on the main thread.</summary>
public sealed class Reply<T>(Mailbox mailbox)
{
    readonly TaskCompletionSource<T> source = new();

    public Task<T> Task => source.Task;

    public void Send(T result) => mailbox.Post(() => source.TrySetResult(result));

    public void Cancel() => mailbox.Post(() => source.TrySetCanceled());

    public void Fail(Exception error) =>
        mailbox.Post(() => source.TrySetException(error as ServiceException ?? new ServiceException(error.Message, error)));
}
