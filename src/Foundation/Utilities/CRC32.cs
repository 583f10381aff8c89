using System.IO.Hashing;

namespace Quorvel.Utilities;

/// <summary>The standard CRC-32 of IEEE 802.3.</summary>
public static class CRC32
{
    public static uint Calc(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Crc32.HashToUInt32(data);
    }
}
