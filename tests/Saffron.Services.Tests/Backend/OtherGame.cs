using Saffron.Services.Backend.Data;

namespace Saffron.Services.Tests.Backend;

/// <summary>A game with the desktop's background back-end. Run as a program, it adds to a shared count when told to.</summary>
sealed class OtherGame(HeadlessGame game, string cloud) : IDisposable
{
    public const int Additions = 300;

    readonly StandIns services = new(game.DataFolder, cloud, headless: false);

    public DataRef Root => services.Backend.ServerRoot;

    public Task AddToCount() =>
        Task.WhenAll(Enumerable.Range(0, Additions).Select(_ => Root.Child("count").Transact(count => count.As<int>() + 1)));

    /// <summary>Runs frames in real time.</summary>
    public void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        game.Step();
        services.Update();
        return condition();
    }, TimeSpan.FromMinutes(1)));

    public void Dispose() => services.Dispose();

    static void Main(string[] args)
    {
        using var game = new HeadlessGame();
        using var self = new OtherGame(game, args[0]);
        bool started = false;
        self.Root.Child("start").Listen(DataEvent.Value, start => started = start.Exists);
        self.Root.Child("waiting").Set(true);
        self.Until(() => started);
        var adding = self.AddToCount();
        self.Until(() => adding.IsCompletedSuccessfully);
    }
}
