using System.Text.Json;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Profile;

/// <summary>Values kept as files in the data folder, one for each type and key. A damaged one is set aside; a read fault goes to the caller.</summary>
public static class LocalStorageUtility
{
    public const int BUFFER_SIZE = 16534;

    private static string? path;

    public static string PersistentDataPath => Path.Combine(LaunchOptions.Current.DataFolder, "game_data.db");

    private static string Root => string.IsNullOrWhiteSpace(path) ? PersistentDataPath : path;

    public static void Register() => path = null;

    public static void SetPath(string root) => path = root;

    public static bool Exist<T>(string key) => File.Exists(FileOf<T>(key));

    public static T? Load<T>(string key) where T : class => Find<T>(key);

    /// <summary>The file kept for a <typeparamref name="T"/> under the key, made into a record; a damaged one is set aside.</summary>
    public static TRecord? Read<T, TRecord>(string key, Func<string, TRecord?> parse) where TRecord : class => DamagedFile.Read(FileOf<T>(key), parse);

    /// <summary>
    /// The value under <paramref name="key"/>; null if there is none. A file that cannot be read as one (rubbish, a folder, a
    /// value that is not <paramref name="isSound"/>) is set aside under a dated name, so that the value begins afresh.
    /// </summary>
    public static T? Find<T>(string key, Func<T, bool>? isSound = null) where T : class =>
        Read<T, T>(key, text => Json.Read<T>(text) is { } value && isSound?.Invoke(value) != false ? value : null);

    public static async Task<T?> LoadAsync<T>(string key) => Exist<T>(key) ? Json.Read<T>(await FileAsync.ReadAllText(FileOf<T>(key))) : default;

    /// <summary>The file is whole and closed on return; the flag only chooses how it is opened.</summary>
    public static void Save<T>(string key, T value, bool isAsync = false)
    {
        if (isAsync)
            FileIO.Write(FileOf<T>(key), value);
        else
            FileIO.WriteAsync(FileOf<T>(key), value, BUFFER_SIZE);
    }

    public static void Delete<T>(string key) => File.Delete(FileOf<T>(key));

    public static void DeleteAll()
    {
        if (!Directory.Exists(Root))
            return;
        Directory.Delete(Root, recursive: true);
        Directory.CreateDirectory(Root);
    }

    /// <summary>
    /// Starts keeping a picture as it was downloaded, replacing the kept one in one step. It is only a cache, so a failure is
    /// merely noted.
    /// </summary>
    public static void SaveTexture2DAsync(string key, byte[] encodedPicture)
    {
        Write(FileOf<Sprite>(key)).Forget();

        async Task Write(string file)
        {
            try
            {
                await FileIO.ReplaceAsync(file, encodedPicture);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A picture was not cached: {error.Message}");
            }
        }
    }

    /// <summary>The picture kept under the key, or null; one that is no picture is set aside, so that it is fetched again.</summary>
    /// <exception cref="IOException">It is out of reach.</exception>
    public static Task<Sprite?> LoadTexture2DAsync(string key) => DamagedFile.ReadBytes(FileOf<Sprite>(key), encoded => Sprite.FromBitmap(key, encoded));

    // Keys may come from the cloud: escaping leaves no separator with which one could leave its folder. A file where either
    // folder belongs is set aside.
    private static string FileOf<T>(string key) =>
        Path.Combine(DamagedFile.Folder(Path.Combine(DamagedFile.Folder(Root), typeof(T).Name)), Uri.EscapeDataString(key) + ".txt");
}
