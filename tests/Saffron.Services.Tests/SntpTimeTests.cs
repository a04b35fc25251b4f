using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Saffron.Services.NetworkTime;

namespace Saffron.Services.Tests;

public sealed class SntpTimeTests : ServiceTest
{
    const byte Server = 0x1C;
    const ulong HalfPastNewYear = (3_913_056_000UL << 32) | 2_147_483_648;

    [Theory]
    [InlineData(47, Server, 1UL << 32)]
    [InlineData(48, 0x1B, 1UL << 32)]
    [InlineData(48, Server, 0UL)]
    public void An_unsound_reply_is_passed_over_for_the_next_server(int length, byte header, ulong stamp)
    {
        using var unsound = Answering(length, header, stamp);
        using var sound = Answering(48, Server, HalfPastNewYear);
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc), Ask(TimeSpan.FromSeconds(20), unsound, sound));
    }

    [Fact]
    public void Silent_servers_end_in_a_failure()
    {
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Assert.Throws<ServiceException>(() => Ask(TimeSpan.FromMilliseconds(50), silent));
    }

    [Fact]
    public void A_server_that_keeps_failing_alike_is_logged_once()
    {
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var lines = new List<string>();
        void Note(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Note;
        try
        {
            var mailbox = new Mailbox();
            var time = new SntpTime(mailbox, [$"{silent.Client.LocalEndPoint}"], TimeSpan.FromMilliseconds(50));
            for (int ask = 0; ask < 3; ask++)
                Assert.Throws<ServiceException>(() => Ask(mailbox, time));
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Single(lines, line => line.StartsWith("No time from", StringComparison.Ordinal));
    }

    static UdpClient Answering(int length, byte header, ulong stamp)
    {
        var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        byte[] reply = new byte[48];
        reply[0] = header;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), stamp);
        Task.Run(async () =>
        {
            if (await server.ReceiveAsync() is { Buffer: [0x1B, ..] and { Length: 48 } } request)
                await server.SendAsync(reply, length, request.RemoteEndPoint);
        });
        return server;
    }

    DateTime Ask(TimeSpan patience, params UdpClient[] servers)
    {
        var mailbox = new Mailbox();
        return Ask(mailbox, new SntpTime(mailbox, [.. servers.Select(server => $"{server.Client.LocalEndPoint}")], patience));
    }

    DateTime Ask(Mailbox mailbox, SntpTime service)
    {
        var time = service.GetTime();
        SpinWait.SpinUntil(() =>
        {
            Game.Step();
            mailbox.Deliver();
            return time.IsCompleted;
        }, TimeSpan.FromMinutes(1));
        return Game.Await(time);
    }
}
