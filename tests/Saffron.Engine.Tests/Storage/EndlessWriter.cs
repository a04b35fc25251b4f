using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

/// <summary>A game that sets every key to the frame's number, frame after frame, and prints each number once it is stored.</summary>
static class EndlessWriter
{
    public const int KeyCount = 200;

    static void Main(string[] args)
    {
        using var game = new HeadlessGame(new() { DataFolder = args[0] });
        for (var frame = 1; ; frame++)
        {
            for (var key = 0; key < KeyCount; key++)
                KeyValueStore.SetInt($"key {key}", frame);
            game.Step();
            Console.WriteLine(frame);
        }
    }
}
