namespace Saffron.Services.Pictures;

/// <summary>Fetches players' pictures from the network.</summary>
public interface IPictures : IOutsideService
{
    /// <summary>The encoded picture at the address, refused when its host is not one of the settings' or it is too big.</summary>
    Task<byte[]> Fetch(Uri address);
}
