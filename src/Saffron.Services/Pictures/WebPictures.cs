/*
 * Fetches a picture in two stages. Fetch turns down a request that must not reach the network, and
 * Download makes the web request on a pool thread. Both answer through the same Reply, whose task
 * ends on the main thread and whose Fail wraps other exceptions in a ServiceException.
 */
using System.Net.Http.Headers;

namespace Saffron.Services.Pictures;

/// <summary>
/// Downloads off the frame loop, from the hosts that the settings name only, and no more than their limit of bytes. It follows
/// no redirection, since that could lead to any other host.
/// </summary>
internal sealed class WebPictures(Mailbox mailbox, ServiceSettings settings, bool headless) : LocalService(mailbox), IPictures
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Patience };

    public Task<byte[]> Fetch(Uri address) => Begin<byte[]>(reply =>
    {
        if (!PictureRules.IsAllowed(address, settings.PictureHosts))
            reply.Fail(new ServiceException($"Pictures are not fetched from {address.IdnHost}."));
        else if (headless)
            reply.Fail(new ServiceException("The network is not used here."));
        else
            Task.Run(async () => await Download(address, reply));
    });

    async Task Download(Uri address, Reply<byte[]> reply)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("image/*"));
            // Returns once the headers are in, so both size limits apply before the body is held
            // in memory.
            using var answer = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            // With redirection off, a 302 arrives here as the final answer and fails just as a 404
            // does.
            if (!answer.IsSuccessStatusCode)
                throw new ServiceException($"The picture's host answered {(int)answer.StatusCode}.");
            // A missing length is null, which compares as false and passes; ReadAtMost then counts
            // the actual bytes. At a limit of 1000, a declared 1001 fails here and 1000 goes on.
            if (answer.Content.Headers.ContentLength > settings.PictureByteLimit)
                throw new ServiceException("The picture is too big.");
            await using var body = await answer.Content.ReadAsStreamAsync();
            reply.Send(await PictureRules.ReadAtMost(body, settings.PictureByteLimit));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException or ServiceException)
        {
            // A timeout of the client arrives as a TaskCanceledException, so it is answered as a
            // failure and not as a cancellation.
            reply.Fail(error);
        }
    }
}
