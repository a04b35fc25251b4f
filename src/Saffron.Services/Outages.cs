namespace Saffron.Services;

/// <summary>For requests whose failure the game has no answer to.</summary>
public static class Outages
{
    /// <summary>Lets a request run on unawaited. An outage is no error of the game's; anything else is still reported.</summary>
    public static void IgnoreOutage(this Task request) => request.Succeeds().Forget();

    /// <summary>False when the service failed the request or turned it down.</summary>
    public static async Task<bool> Succeeds(this Task request)
    {
        try
        {
            await request;
            return true;
        }
        catch (ServiceException)
        {
            return false;
        }
    }

    /// <summary>The answer, or null when the service failed the request or turned it down.</summary>
    public static async Task<T?> OrNull<T>(this Task<T> request) where T : class => await request.Succeeds() ? await request : null;
}
