using Saffron.Game.Social;
using Saffron.Tools;
using SkiaSharp;

namespace Saffron.Game.Tests.Social;

/// <summary>Network pictures kept on disk are read as every kept file is: a damaged one is set aside and fetched again.</summary>
public sealed class PictureCacheTests : IDisposable
{
    // A host that the settings allow; headless, its fetch fails, so only the cache can give the picture.
    const string Address = "https://graph.social.example/7/picture";

    readonly HeadlessGame game = new ReturningPlayer(cleared: 3).Start();

    public void Dispose() => game.Dispose();

    static string CacheFile => Path.Combine(LocalStorageUtility.PersistentDataPath, nameof(Sprite), Address.ToMD5() + ".txt");

    static byte[] Png()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Tomato);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Theory]
    [InlineData("a picture", true)]
    [InlineData("rubbish", false)]
    [InlineData("nothing", false)]
    public void A_kept_picture_is_shown_and_a_damaged_one_set_aside_as_it_was(string kept, bool shown)
    {
        byte[]? bytes = kept switch { "a picture" => Png(), "rubbish" => "<html>not found</html>"u8.ToArray(), _ => null };
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        if (bytes is not null)
            File.WriteAllBytes(CacheFile, bytes);

        ImageDownloader.Get(Address);
        game.Run(0.5f);

        Assert.Equal(shown, ImageDownloader.TryGet(Address, out _));
        var aside = Directory.GetFiles(Path.GetDirectoryName(CacheFile)!, "*.damaged-*");
        Assert.Equal(kept == "rubbish" ? [bytes!] : [], aside.Select(File.ReadAllBytes));
        Assert.Equal(kept == "a picture", File.Exists(CacheFile));
    }
}
