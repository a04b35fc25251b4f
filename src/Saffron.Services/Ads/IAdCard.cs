namespace Saffron.Services.Ads;

/// <summary>The face of a full-screen sample ad.</summary>
public interface IAdCard
{
    /// <summary>Calls <paramref name="done"/> when the card closes, with whether it was watched to its end.</summary>
    void Show(AdFormat format, Action<bool> done);
}
