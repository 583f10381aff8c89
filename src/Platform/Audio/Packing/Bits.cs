using System.Buffers.Binary;
using Quorvel.Platform.Audio.Synthesis;

namespace Quorvel.Platform.Audio.Packing;

/// <summary>Writes codes of up to 32 bits, the first bit highest.</summary>
/// <remarks>
/// It writes into room for the most it may be given, outside the managed heap: only the pages that it reaches are
/// ever taken, and a growing array would leave megabytes of copies behind for the collector.
/// </remarks>
internal sealed class BitWriter(int mostBytes) : IDisposable
{
    private readonly Scratch<byte> _bytes = new(mostBytes);
    private ulong _pending;
    private int _pendingBits;

    public int ByteCount { get; private set; }

    public void Dispose() => _bytes.Dispose();

    public void Write(uint value, int bits)
    {
        if (bits == 0)
            return;
        // Fewer than 32 bits wait, so that the 64 always have room for the next code.
        _pending = (_pending << bits) | (value & (uint.MaxValue >> (32 - bits)));
        _pendingBits += bits;
        if (_pendingBits < 32)
            return;
        _pendingBits -= 32;
        BinaryPrimitives.WriteUInt32BigEndian(_bytes.Span[ByteCount..], (uint)(_pending >> _pendingBits));
        ByteCount += sizeof(uint);
    }

    /// <summary>A zigzagged value as a unary quotient, ended by a one, and <paramref name="k"/> low bits.</summary>
    public void WriteRice(int value, int k)
    {
        var folded = Fold(value);
        for (var quotient = folded >> k; quotient > 0; quotient -= Math.Min(quotient, 32u))
            Write(0, (int)Math.Min(quotient, 32u));
        Write(1, 1);
        Write(folded, k);
    }

    /// <summary>Pads the last byte, so that the next code starts on a byte of its own.</summary>
    public void Align()
    {
        if (_pendingBits % 8 != 0)
            Write(0, 8 - _pendingBits % 8);
        for (; _pendingBits > 0; _pendingBits -= 8)
            _bytes.Span[ByteCount++] = (byte)(_pending >> (_pendingBits - 8));
    }

    /// <summary>The bytes written since the last call, which the next write may overwrite: a block's end comes first.</summary>
    public ReadOnlySpan<byte> Take()
    {
        Align();
        var written = _bytes.Span[..ByteCount];
        ByteCount = 0;
        return written;
    }

    public byte[] ToArray()
    {
        Align();
        // Room for the reader to fetch whole words past the end.
        var bytes = new byte[ByteCount + sizeof(ulong)];
        _bytes.Span[..ByteCount].CopyTo(bytes);
        return bytes;
    }

    public static uint Fold(int value) => (uint)((value << 1) ^ (value >> 31));
}

/// <summary>Reads what <see cref="BitWriter"/> wrote.</summary>
internal ref struct BitReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private long _position;

    public uint Read(int bits)
    {
        if (bits == 0)
            return 0;
        var word = BinaryPrimitives.ReadUInt64BigEndian(_bytes[(int)(_position >> 3)..]);
        var value = (uint)((word << (int)(_position & 7)) >> (64 - bits));
        _position += bits;
        return value;
    }

    public int ReadRice(int k)
    {
        uint quotient = 0;
        while (true)
        {
            var word = BinaryPrimitives.ReadUInt64BigEndian(_bytes[(int)(_position >> 3)..]) << (int)(_position & 7);
            // Of the 64 bits, the first 56 are always this code's own.
            var zeros = BitOperations.LeadingZeroCount(word | 0xFF);
            _position += zeros;
            quotient += (uint)zeros;
            if (zeros < 56)
                break;
        }
        _position++;
        var folded = (quotient << k) | Read(k);
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }
}
