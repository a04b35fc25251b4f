namespace Saffron.Game.Social;

[NotRunning]
public class ImageDownloader
{
    public static Signal<string, Sprite> OnDownloadSucceed { get; } = new();

    public static bool TryGet(string url, out Sprite? picture) => (picture = null) is not null;

    public static void Get(string url) { }
}
