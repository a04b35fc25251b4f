using System.Diagnostics;
using Saffron.Services.Backend.Data;

namespace Saffron.Services.Tests.Backend;

public sealed class SharedCloudTests : ServiceTest
{
    string Cloud => Path.Combine(Game.DataFolder, "shared");

    [Fact]
    public void Two_processes_hear_each_other_and_lose_no_addition()
    {
        using var process = Process.Start("dotnet", [typeof(OtherGame).Assembly.Location, Cloud]);
        using var self = new OtherGame(Game, Cloud);
        (bool isWaiting, int count) = (false, 0);
        self.Root.Child("waiting").Listen(DataEvent.Value, waiting => isWaiting = waiting.Exists);
        self.Root.Child("count").Listen(DataEvent.Value, heard => count = heard.As<int>());
        self.Until(() => isWaiting);

        self.Root.Child("start").Set(true);
        self.Until(() => count > 0);
        var adding = self.AddToCount();

        self.Until(() => adding.IsCompleted && process.HasExited);
        Assert.Equal(0, process.ExitCode);
        self.Until(() => count == 2 * OtherGame.Additions);
    }

    [Fact]
    public void Writes_still_queued_at_closing_are_kept()
    {
        using (var closing = new OtherGame(Game, Cloud))
            closing.AddToCount();

        using var next = new OtherGame(Game, Cloud);
        var read = next.Root.Child("count").Get();
        next.Until(() => read.IsCompleted);
        Assert.Equal(OtherGame.Additions, Game.Await(read).As<int>());
    }

    [Fact]
    public void A_transaction_is_made_again_only_when_another_game_has_changed_what_it_read()
    {
        using var other = new StandIns(Game.DataFolder, LaunchOptions.Current.CloudFolder, headless: true);
        var count = Outside.Services.Backend.ServerRoot.Child("count");
        int calls = 0;
        // Each write of the other game lands between this one's reading and its commit.
        Task<Snapshot> Add(string written, int value) => count.Transact(now =>
        {
            if (calls++ == 0)
                other.Backend.ServerRoot.Child(written).Set(value);
            return now.As<int>() + 1;
        });

        Assert.Equal((1, 1), (Game.Await(Add("elsewhere", 10)).As<int>(), calls));
        calls = 0;
        Assert.Equal((11, 2), (Game.Await(Add("count", 10)).As<int>(), calls));
    }
}
