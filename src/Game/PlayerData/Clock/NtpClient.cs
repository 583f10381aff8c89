using System.Buffers.Binary;
using System.Net.Sockets;
using Quorvel.Platform;

namespace Zentor.PlayerData.Clock;

/// <summary>Asks a public time server directly. The game itself trusts only the studio's server.</summary>
public static class NtpClient
{
    private const int PacketLength = 48;
    private const int TransmitTimestampOffset = 40;
    private const int TimeoutMilliseconds = 5000;
    private const byte Version3ClientRequest = 0x1B;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Blocks until the server answers or the request times out.</summary>
    public static DateTime GetNetworkTime(IClock clock, string host = "pool.ntp.org", int port = 123)
    {
        using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
        socket.SendTimeout = socket.ReceiveTimeout = TimeoutMilliseconds;
        socket.Connect(host, port);

        Span<byte> packet = stackalloc byte[PacketLength];
        packet[0] = Version3ClientRequest;
        var sentAt = clock.Monotonic;
        socket.Send(packet);
        if (socket.Receive(packet) < PacketLength)
            throw new InvalidDataException("The time server's answer is too short.");
        var roundTrip = clock.Monotonic - sentAt;

        // Seconds as a fixed-point number with 32 bits on either side.
        var timestamp = BinaryPrimitives.ReadUInt64BigEndian(packet[TransmitTimestampOffset..]);
        return Epoch.AddSeconds(Math.ScaleB(timestamp, -32)) + roundTrip / 2;
    }
}
