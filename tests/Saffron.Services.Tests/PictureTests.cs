using Saffron.Services.Pictures;

namespace Saffron.Services.Tests;

public sealed class PictureTests : ServiceTest
{
    const string Host = "graph.social.example";

    [Theory]
    [InlineData("https://graph.social.example/1/picture", true)]
    [InlineData("http://GRAPH.social.example/1/picture", true)]
    [InlineData("https://elsewhere.example/a.png", false)]
    [InlineData("https://graph.social.example.elsewhere.example/a.png", false)]
    [InlineData("https://me:secret@graph.social.example/a.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://graph.social.example/a.png", false)]
    public void Pictures_come_only_from_the_hosts_of_the_settings(string address, bool allowed)
    {
        Assert.Equal(allowed, PictureRules.IsAllowed(new Uri(address), [Host]));

        // Headless, an allowed address gets as far as the network, which is not used here.
        var fetch = Outside.Pictures.Fetch(new Uri(address));
        Outside.Services.Update();
        Game.Step();
        Assert.True(fetch.IsFaulted);
        Assert.Equal(allowed, !fetch.Exception!.InnerException!.Message.StartsWith("Pictures are not fetched", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(100_000, false)]
    public async Task A_picture_past_the_byte_limit_is_refused(int size, bool kept)
    {
        using var body = new MemoryStream(new byte[size]);
        if (kept)
            Assert.Equal(size, (await PictureRules.ReadAtMost(body, limit: 100)).Length);
        else
            await Assert.ThrowsAsync<ServiceException>(() => PictureRules.ReadAtMost(body, limit: 100));
    }

    [Fact]
    public void The_game_s_settings_name_the_hosts_and_a_limit()
    {
        var settings = Outside.Settings;
        Assert.Contains(Host, settings.PictureHosts);
        Assert.InRange(settings.PictureByteLimit, 1, 4 << 20);
    }
}
