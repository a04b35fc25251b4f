using Saffron.Services;

namespace Saffron.Game.Social;

/// <summary>
/// Players' pictures by address: the game's own through <see cref="PictureTable"/>, and network ones from the hosts that the
/// settings allow, kept on disk under the MD5 of their address. Each picture loaded is kept for the rest of the run and announced.
/// </summary>
public static class ImageDownloader
{
    private static readonly Dictionary<string, Sprite> _texture2Dict = [];

    // A list that scrolls asks for the same pictures again and again: one download an address at a time is enough.
    private static readonly HashSet<string> downloading = [];

    /// <summary>For every picture loaded, before it is kept: callers take only the address they asked for last.</summary>
    public static Signal<string, Sprite> OnDownloadSucceed { get; } = new();

    /// <summary>
    /// Shows the picture at the address on the image, a stand-in until it has come (the chef unless one is given); one not here
    /// yet is asked for.
    /// </summary>
    public static void ShowOn(Image image, string? url, Sprite? standIn = null)
    {
        if (TryGet(url, out var picture))
        {
            image.Sprite = picture!;
            return;
        }
        image.Sprite = standIn ?? Art.Chef;
        Get(url);
    }

    /// <summary>
    /// What stands for a player who has no picture of their own: a drawn face taken from their id, so that they wear the same one
    /// in every game, their own included. The chef only for no one in particular.
    /// </summary>
    public static Sprite StandInFor(string? userId) =>
        string.IsNullOrEmpty(userId) ? Art.Chef : Sprite.Named(Events.Races.Names.OpponentAvatars.For(userId));

    public static bool TryGet(string? url, out Sprite? picture) =>
        _texture2Dict.TryGetValue(url ?? "", out picture) || (picture = null) is not null;

    /// <summary>Starts loading; a failure only leaves the caller's default picture. An address of neither kind loads nothing.</summary>
    public static void Get(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return;
        if (url.StartsWith("http", StringComparison.Ordinal))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var address) && downloading.Add(url))
                Download(url, address).Forget();
        }
        else if (PictureTable.Find(url) is { } own)
        {
            OnTexture2DLoaded(url, own);
        }
    }

    private static async Task Download(string url, Uri address)
    {
        try
        {
            await Load(url, address);
        }
        finally
        {
            downloading.Remove(url);
        }
    }

    private static async Task Load(string url, Uri address)
    {
        var key = url.ToMD5();
        var cacheable = true;
        try
        {
            if (await LocalStorageUtility.LoadTexture2DAsync(key) is { } cached)
            {
                OnTexture2DLoaded(url, cached);
                return;
            }
        }
        catch (IOException)
        {
            // A cache file out of reach: fetch the picture again, and leave the file as it is.
            cacheable = false;
        }
        if (await Outside.Pictures.Fetch(address).OrNull() is not { } encoded || Sprite.FromBitmap(key, encoded) is not { } picture)
            return;
        if (cacheable)
            LocalStorageUtility.SaveTexture2DAsync(key, encoded);
        OnTexture2DLoaded(url, picture);
    }

    private static void OnTexture2DLoaded(string url, Sprite picture)
    {
        OnDownloadSucceed.Invoke(url, picture);
        _texture2Dict.TryAdd(url, picture);
    }
}
