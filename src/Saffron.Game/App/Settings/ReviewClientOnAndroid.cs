/*
 * Holds one review ticket between two coroutines: RequestPlayReviewInfo fetches it, and Review
 * spends it. Run the first to its end before the second, or Review ends without showing anything.
 */
using Saffron.Services;
using Saffron.Services.Device;

namespace Saffron.Game.App.Settings;

/// <summary>The store's review prompt. It must be asked for in advance, and anew for each showing.</summary>
public sealed class ReviewClientOnAndroid
{
    private ReviewTicket? _playReviewInfo;

    public IEnumerator RequestPlayReviewInfo()
    {
        yield return Request();
    }

    public IEnumerator Review()
    {
        if (_playReviewInfo is null)
            yield break;
        yield return Outside.Device.LaunchReview(_playReviewInfo).Succeeds();
        // Dropped after the launch, so another showing needs a new request.
        _playReviewInfo = null;
    }

    private async Task Request()
    {
        try
        {
            _playReviewInfo = await Outside.Device.RequestReview();
            Log.Info("PlayReviewInfo has ready!");
        }
        catch (ServiceException error)
        {
            // A failed request is only logged, and the ticket field stays as it was.
            Log.Warning(error.Message);
        }
    }
}
