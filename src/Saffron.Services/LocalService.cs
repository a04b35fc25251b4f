namespace Saffron.Services;

/// <summary>What the stand-ins share: the fault switch and the rule that answers go through the mailbox.</summary>
public abstract class LocalService(Mailbox mailbox) : IOutsideService
{
    public ServiceFault Fault { get; set; }

    /// <summary>Runs <paramref name="answer"/> on a later frame.</summary>
    protected void Post(Action answer) => mailbox.Post(answer);

    /// <summary>Answers a request with what <paramref name="work"/> makes at once.</summary>
    protected Task<T> Answer<T>(Func<T> work) => Begin<T>(reply => reply.Send(work()));

    /// <summary>Starts a request that replies when it is ready, unless the fault switch ends it first.</summary>
    protected Task<T> Begin<T>(Action<Reply<T>> start)
    {
        var reply = new Reply<T>(mailbox);
        if (Fault == ServiceFault.None)
            start(reply);
        else if (Fault != ServiceFault.Silence)
            Reject(reply, new ServiceException(Fault == ServiceFault.Fail ? "The service is unreachable." : "Permission denied."));
        return reply.Task;
    }

    protected virtual void Reject<T>(Reply<T> reply, ServiceException error) => reply.Fail(error);
}
