/*
 * Puts a good, a damaged or no picture file where LocalStorageUtility looks for one, loads it, and
 * checks both the result and what is left in the folder.
 */
using Saffron.Tools;
using SkiaSharp;

namespace Saffron.Game.Tests.Social;

/// <summary>Network pictures kept on disk are read as every kept file is: a damaged one is set aside, to be fetched again.</summary>
public sealed class PictureCacheTests : IDisposable
{
    const string Address = "https://graph.social.example/7/picture";

    readonly HeadlessGame game = new ReturningPlayer(cleared: 3).Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Must name the same file that the loader opens: the address hashed, with a .txt ending
    /// although the bytes are a PNG.
    /// </summary>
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
    public void A_kept_picture_is_taken_and_a_damaged_one_set_aside_as_it_was(string damage, bool shown)
    {
        byte[]? bytes = damage switch { "a picture" => Png(), "rubbish" => "<html>not found</html>"u8.ToArray(), _ => null };
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        if (bytes is not null)
            File.WriteAllBytes(CacheFile, bytes);

        var kept = game.AwaitOffLoop(LocalStorageUtility.LoadTexture2DAsync(Address.ToMD5()));

        Assert.Equal(shown, kept is not null);
        var aside = Directory.GetFiles(Path.GetDirectoryName(CacheFile)!, "*.damaged-*");
        // Only the damaged file is moved aside, with its bytes unchanged. A good one stays in
        // place, and a missing one leaves nothing behind.
        Assert.Equal(damage == "rubbish" ? [bytes!] : [], aside.Select(File.ReadAllBytes));
        Assert.Equal(damage == "a picture", File.Exists(CacheFile));
    }
}
