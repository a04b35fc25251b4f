using System.Text;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Profile;

/// <summary>Writes a value to a file. The file is replaced in one step, so a crash leaves the old value or the new.</summary>
public static class FileIO
{
    public static void Write<T>(string path, T value) => Replace(path, value, new());

    public static void WriteAsync<T>(string path, T value, int buffer) =>
        Replace(path, value, new() { BufferSize = buffer, Options = FileOptions.Asynchronous });

    /// <summary>Writes the bytes to a draft beside the file, off the frame loop, then puts the draft in the file's place.</summary>
    public static async Task ReplaceAsync(string path, byte[] bytes)
    {
        var draft = path + ".new";
        await File.WriteAllBytesAsync(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    private static void Replace<T>(string path, T value, FileStreamOptions options)
    {
        (options.Mode, options.Access) = (FileMode.Create, FileAccess.Write);
        var draft = path + ".new";
        using (var stream = new FileStream(draft, options))
            stream.Write(Encoding.UTF8.GetBytes(Json.Write(value)));
        File.Move(draft, path, overwrite: true);
    }
}

/// <summary>Whole-file operations that stay off the frame loop. Text is UTF-8 unless said otherwise.</summary>
public static class FileAsync
{
    public static FileStream OpenRead(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.Read, LocalStorageUtility.BUFFER_SIZE, useAsync: true);

    public static FileStream OpenWrite(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, LocalStorageUtility.BUFFER_SIZE, useAsync: true);

    public static Task<byte[]> ReadAllBytes(string path) => File.ReadAllBytesAsync(path);

    public static Task WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytesAsync(path, bytes);

    public static Task<string> ReadAllText(string path, Encoding? encoding = null) => File.ReadAllTextAsync(path, encoding ?? Encoding.UTF8);

    public static Task WriteAllText(string path, string contents, Encoding? encoding = null) =>
        WriteAllBytes(path, (encoding ?? Encoding.UTF8).GetBytes(contents));

    public static Task<string[]> ReadAllLines(string path, Encoding? encoding = null) => File.ReadAllLinesAsync(path, encoding ?? Encoding.UTF8);

    public static async Task Copy(string sourceFileName, string destFileName)
    {
        await using FileStream source = OpenRead(sourceFileName), destination = OpenWrite(destFileName);
        destination.SetLength(0);
        await source.CopyToAsync(destination);
    }

    public static async Task Move(string sourceFileName, string destFileName)
    {
        await Copy(sourceFileName, destFileName);
        File.Delete(sourceFileName);
    }
}
