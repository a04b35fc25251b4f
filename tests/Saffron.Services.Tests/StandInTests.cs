using Saffron.Services.Ads;
using Saffron.Services.Analytics;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Services.Tests;

public sealed class StandInTests : ServiceTest
{
    const string Coins = "saffron.coins_1";

    readonly List<string> seen = [];

    [Theory]
    [InlineData(ServiceFault.None, TaskStatus.RanToCompletion)]
    [InlineData(ServiceFault.Fail, TaskStatus.Faulted)]
    [InlineData(ServiceFault.Refuse, TaskStatus.Faulted)]
    [InlineData(ServiceFault.Silence, TaskStatus.WaitingForActivation)]
    public void Requests_end_on_the_next_frame_as_the_fault_switch_says(ServiceFault fault, TaskStatus status)
    {
        foreach (var service in Outside.Services.All)
            service.Fault = fault;
        Task[] requests =
        [
            Outside.Services.Backend.ServerRoot.Child("a").Set(1), Outside.Store.Connect([]), Outside.NetworkTime.GetTime(),
            Outside.SignIn(IdentityProvider.Web).Initialize(), Outside.Device.RequestReview(),
            Outside.Attribution.GetConversionData(), Outside.Analytics(AnalyticsChannel.Sessions).Initialize(),
        ];

        Outside.Services.Update();
        Assert.DoesNotContain(requests, request => request.IsCompleted);
        Game.Step();
        Assert.All(requests, request => Assert.Equal(status, request.Status));
    }

    [Theory]
    [InlineData(true, "Loaded Displayed RevenuePaid pause resume RewardEarned Hidden")]
    [InlineData(false, "Loaded Displayed RevenuePaid pause resume Hidden")]
    public void A_rewarded_ad_pauses_the_game_and_pays_only_when_watched(bool watched, string expected)
    {
        var unit = new AdUnit(AdFormat.Rewarded, "unit");
        World.Add(SceneObject.Of("Watch", new PauseWatch(seen)));
        Outside.Ads.Reported += report => seen.Add(report.Stage.ToString());
        Screens.Agrees = watched;

        Outside.Ads.Load(unit);
        Game.Until(() => Outside.Ads.IsReady(unit));
        Outside.Ads.Show(unit);
        Game.Run(1);

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.False(Outside.Ads.IsReady(unit));
    }

    [Fact]
    public void Screens_take_turns_and_the_store_sells_one_thing_at_a_time()
    {
        World.Add(SceneObject.Of("Watch", new PauseWatch(seen)));
        Game.Await(Outside.Store.Connect([(Coins, ProductType.Consumable), ("unlisted", ProductType.Consumable)]));
        Assert.Null(Outside.Store.Find("unlisted"));

        Outside.Device.OpenUrl("https://example.org");
        var (first, second) = (Outside.Store.Buy(Outside.Store.Find(Coins)!), Outside.Store.Buy(Outside.Store.Find(Coins)!));

        Assert.Equal(PurchaseFailureReason.ExistingPurchasePending, Game.Await(second).Failure);
        Assert.Contains(Game.Await(first).Transactions.Single().OrderId, Game.Await(first).Product.Receipt);
        Assert.Equal(["pause", "resume", "pause", "resume"], seen);
    }

    [Fact]
    public void The_journal_stays_within_its_size_and_keeps_the_newest_lines()
    {
        const int Limit = 2000;
        using (var journal = new Journal(Game.DataFolder, Limit))
        {
            for (int i = 0; i < 200; i++)
                journal.Write("Product", "event", $"step\n{i}");
        }

        string[] files = Directory.GetFiles(Game.DataFolder, "*.jsonl");
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), Limit / 2, 2 * Limit);
        Assert.Contains(@"step\n199", File.ReadLines(Path.Combine(Game.DataFolder, "journal.jsonl")).Last());
    }

    sealed class PauseWatch(List<string> seen) : Component
    {
        protected override void OnApplicationPause(bool paused) => seen.Add(paused ? "pause" : "resume");
    }
}
