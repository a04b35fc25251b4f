namespace Saffron.Services.Ads;

/// <summary>The face of the sample banner.</summary>
public interface IAdBanner
{
    /// <param name="height">In canvas units.</param>
    void Show(float height, Color background, Action clicked);

    void Hide();
}
