/*
 * Gets the time by asking the servers one by one, in list order, on a pool thread. Ask sends one
 * datagram and Parse checks and converts the reply; the first good time is the answer. A socket
 * error, timeout or malformed reply moves on to the next server, and the request fails only after
 * the last.
 */
using System.Buffers.Binary;
using System.Net.Sockets;

namespace Saffron.Services.NetworkTime;

/// <summary>Asks time servers in turn over the simple network time protocol, off the frame loop.</summary>
public sealed class SntpTime(Mailbox mailbox, IReadOnlyList<string> servers, TimeSpan patience) : LocalService(mailbox), INetworkTime
{
    const int UsualPort = 123;
    const int PacketBytes = 48;
    const int TransmitStampAt = 40;
    const byte Version3Client = 0x1B;
    const int ModeMask = 0b111;
    const int ServerMode = 4;

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // What each server last failed with, so that a machine without a network says so once, and again when the failure changes.
    // Touched on the main thread only.
    readonly Dictionary<string, string> lastFailure = [];

    public Task<DateTime> GetTime() => Begin<DateTime>(reply => Task.Run(async () =>
    {
        foreach (string server in servers)
        {
            try
            {
                var time = await Ask(server);
                Post(() => lastFailure.Remove(server));
                reply.Send(time);
                return;
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException or FormatException)
            {
                // This runs off the main thread, so the dictionary is reached through the mailbox.
                Post(() =>
                {
                    if (lastFailure.GetValueOrDefault(server) == error.Message)
                        return;
                    lastFailure[server] = error.Message;
                    Log.Info($"No time from {server}: {error.Message}");
                });
            }
        }
        reply.Fail(new ServiceException("No time server answered."));
    }));

    async Task<DateTime> Ask(string server)
    {
        var address = new Uri("ntp://" + server);
        // One limit covers connecting, sending and receiving, and starts afresh for each server.
        using var timeOut = new CancellationTokenSource(patience);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        byte[] packet = new byte[PacketBytes];
        packet[0] = Version3Client;
        // A server may be listed as "host" or "host:1123"; without a port the usual one is used.
        await socket.ConnectAsync(address.Host, address.IsDefaultPort ? UsualPort : address.Port, timeOut.Token);
        await socket.SendAsync(packet, timeOut.Token);
        // Cut to the bytes received, or a short reply would pass Parse's length check.
        return Parse(packet[..await socket.ReceiveAsync(packet, timeOut.Token)]);
    }

    static DateTime Parse(byte[] reply)
    {
        // The mode is the low three bits: 0x24 gives 4 and passes, while an echoed request, 0x1B,
        // gives 3 and is refused.
        if (reply.Length < PacketBytes || (reply[0] & ModeMask) != ServerMode)
            throw new FormatException("The reply is not a time server's.");
        ulong stamp = BinaryPrimitives.ReadUInt64BigEndian(reply.AsSpan(TransmitStampAt));
        if (stamp == 0)
            throw new FormatException("The reply holds no time.");
        // The high half counts seconds since 1900, the low half is a binary fraction: 0x80000000 *
        // 1000 >> 32 is 500 ms.
        ulong seconds = stamp >> 32, fraction = stamp & uint.MaxValue;
        return Epoch.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
