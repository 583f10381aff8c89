using Microsoft.Win32.SafeHandles;
using Quorvel.Platform.Audio.Synthesis;

namespace Quorvel.Platform.Audio.Packing;

/// <summary>
/// Stereo sound as 16-bit samples, packed without loss to about half their size. It is cut into blocks, and each block
/// holds the sum and the difference of the two channels: a sound in the middle has nothing in the latter. Every sample is
/// predicted from the few before it, and only the remainder is stored, in a Rice code whose width suits the block.
/// </summary>
/// <remarks>
/// The packed blocks are held in memory, or lie in a file, from which a voice reads a piece of them at a time through a
/// <see cref="BlockFeed"/>. Only where each block starts and its first frame are held for a file.
/// </remarks>
internal sealed class SampleBlocks
{
    public const int BlockFrames = 1024;

    /// <summary>How far past a block's last byte the reader may fetch a word, which it then shifts away.</summary>
    public const int ReadSlack = sizeof(ulong);

    private const float FullScale = short.MaxValue;
    private const int MostOrder = 3;

    /// <summary>The order that marks a channel of the block as all zeros; nothing else is stored for it.</summary>
    private const int Silent = MostOrder + 1;

    private const int OrderBits = 3;
    private const int WidthBits = 5;

    /// <summary>The difference of two samples takes 17 bits, and a code one more for its sign.</summary>
    private const int FirstBits = 18;

    /// <summary>A code's width follows its block's mean, so that no sample takes more than 26 bits.</summary>
    private const int MostBitsInAFrame = 2 * 32;

    private const int MostBitsInAHeader = 2 * (OrderBits + WidthBits + FirstBits) + 8;

    private const int ChunkFrames = 64 * BlockFrames;

    private readonly byte[]? _bytes;
    private readonly SafeFileHandle? _file;

    /// <summary>Where each block starts, and then where the last one ends.</summary>
    private readonly int[] _starts;

    /// <summary>Each block's first frame, its left sample in the high half; a voice reads it across a block's end.</summary>
    private readonly uint[] _firstFrames;

    public SampleBlocks(ReadOnlySpan<Vector2> frames)
    {
        Frames = frames.Length;
        using var packer = new Packer(Frames, file: null);
        packer.Add(frames);
        (_bytes, _starts, _firstFrames) = packer.Finish();
    }

    /// <summary>Packs frames that <paramref name="source"/> makes a stretch at a time, in order.</summary>
    /// <param name="file">Where the packed blocks go instead of memory, a stretch at a time; it then belongs to them.</param>
    /// <exception cref="IOException">The file refused them.</exception>
    public SampleBlocks(int frames, FrameSource source, SafeFileHandle? file = null)
    {
        Frames = frames;
        _file = file;
        using var packer = new Packer(Frames, file);
        using var chunk = new Scratch<Vector2>(Math.Min(ChunkFrames, frames));
        for (var first = 0; first < frames; first += ChunkFrames)
        {
            var stretch = chunk.Span[..Math.Min(ChunkFrames, frames - first)];
            source(first, stretch);
            packer.Add(stretch);
        }
        (_bytes, _starts, _firstFrames) = packer.Finish();
    }

    /// <summary>Fills <paramref name="frames"/> with the frames from <paramref name="first"/> on.</summary>
    public delegate void FrameSource(int first, Span<Vector2> frames);

    public int Frames { get; }

    public int Blocks => _firstFrames.Length;

    /// <summary>Whether the blocks lie in a file, to be read through a <see cref="BlockFeed"/>.</summary>
    public bool IsInFile => _bytes is null;

    /// <summary>What it holds in memory.</summary>
    public int ByteCount => (_bytes?.Length ?? 0) + (_starts.Length + _firstFrames.Length) * sizeof(int);

    /// <summary>Unpacks one block into the start of <paramref name="frames"/>; the last block may be short.</summary>
    /// <param name="feed">Reads the block if it lies in a file; memory needs none.</param>
    /// <returns>False if the block could not be read from its file, which the feed has logged.</returns>
    public bool TryDecode(int block, Span<Vector2> frames, BlockFeed? feed)
    {
        var bytes = _bytes is null ? feed!.Read(this, block) : _bytes.AsSpan(_starts[block]);
        if (bytes.IsEmpty)
            return false;

        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(bytes);
        var sum = ChannelReader.Start(ref reader);
        var difference = ChannelReader.Start(ref reader);
        for (var frame = 0; frame < count; frame++)
            frames[frame] = Join(sum.Next(ref reader, frame), difference.Next(ref reader, frame));
        return true;
    }

    /// <summary>The first frame of a block, without unpacking it.</summary>
    public Vector2 FirstFrameOf(int block)
    {
        var frame = _firstFrames[block];
        return new Vector2((short)(frame >> 16) / FullScale, (short)frame / FullScale);
    }

    /// <summary>Where a block's bytes start in the file, counted from where <paramref name="first"/>'s do.</summary>
    public int OffsetOf(int block, int first) => _starts[block] - _starts[first];

    /// <summary>
    /// Reads from the file as many whole blocks from <paramref name="first"/> on as fit into <paramref name="piece"/>
    /// with the reader's slack after them, and at least the first.
    /// </summary>
    /// <returns>The block after the last one read.</returns>
    /// <exception cref="IOException">The file could not be read, or ends before the blocks do.</exception>
    public int ReadPiece(int first, Span<byte> piece)
    {
        var end = first + 1;
        while (end < Blocks && _starts[end + 1] - _starts[first] <= piece.Length - ReadSlack)
            end++;
        var wanted = piece[..(_starts[end] - _starts[first])];
        for (var read = 0; read < wanted.Length; )
        {
            var count = RandomAccess.Read(_file!, wanted[read..], _starts[first] + read);
            if (count == 0)
                throw new EndOfStreamException(
                    $"The packed sound ends {wanted.Length - read} bytes short of block {end - 1}."
                );
            read += count;
        }
        return end;
    }

    private static void Write(BitWriter writer, Channel sum, Channel difference)
    {
        sum.WriteHeader(writer);
        difference.WriteHeader(writer);
        for (var frame = 0; frame < sum.Samples.Length; frame++)
        {
            sum.WriteSample(writer, frame);
            difference.WriteSample(writer, frame);
        }
        writer.Align();
    }

    private static Vector2 Join(int sum, int difference)
    {
        var doubled = (sum << 1) | (difference & 1);
        return new Vector2(((doubled + difference) >> 1) / FullScale, ((doubled - difference) >> 1) / FullScale);
    }

    private static int Quantize(float sample) => (int)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    /// <summary>What the samples before suggest, from none of them to the curve through the last three.</summary>
    private static int Predict(int order, int last, int second, int third) =>
        order switch
        {
            0 => 0,
            1 => last,
            2 => 2 * last - second,
            _ => 3 * last - 3 * second + third,
        };

    /// <summary>Packs frames that arrive in stretches of whole blocks; only the last may end inside one.</summary>
    /// <remarks>Bound for a file, it hands each stretch's bytes over as it ends, and so needs room for one stretch.</remarks>
    private sealed class Packer(int frames, SafeFileHandle? file) : IDisposable
    {
        private readonly int[] _starts = new int[(frames + BlockFrames - 1) / BlockFrames + 1];
        private readonly uint[] _firstFrames = new uint[(frames + BlockFrames - 1) / BlockFrames];
        private readonly BitWriter _writer = new(MostBytesIn(file is null ? frames : Math.Min(frames, ChunkFrames)));
        private readonly int[] _sum = new int[BlockFrames];
        private readonly int[] _difference = new int[BlockFrames];
        private readonly int[] _sumRemainders = new int[BlockFrames];
        private readonly int[] _differenceRemainders = new int[BlockFrames];
        private int _block;
        private int _written;

        public void Add(ReadOnlySpan<Vector2> stretch)
        {
            for (var first = 0; first < stretch.Length; first += BlockFrames, _block++)
            {
                var count = Math.Min(BlockFrames, stretch.Length - first);
                for (var frame = 0; frame < count; frame++)
                {
                    var (left, right) = (Quantize(stretch[first + frame].X), Quantize(stretch[first + frame].Y));
                    _sum[frame] = (left + right) >> 1;
                    _difference[frame] = left - right;
                    if (frame == 0)
                        _firstFrames[_block] = (uint)(ushort)left << 16 | (ushort)right;
                }
                _starts[_block] = _written + _writer.ByteCount;
                Write(
                    _writer,
                    new Channel(_sum.AsSpan(0, count), _sumRemainders),
                    new Channel(_difference.AsSpan(0, count), _differenceRemainders)
                );
            }
            if (file is not null)
                Hand(_writer.Take());
        }

        public (byte[]? Bytes, int[] Starts, uint[] FirstFrames) Finish()
        {
            _starts[^1] = _written + _writer.ByteCount;
            return (file is null ? _writer.ToArray() : null, _starts, _firstFrames);
        }

        public void Dispose() => _writer.Dispose();

        private void Hand(ReadOnlySpan<byte> bytes)
        {
            RandomAccess.Write(file!, bytes, _written);
            _written += bytes.Length;
        }

        private static int MostBytesIn(int frames) =>
            (frames * MostBitsInAFrame + (frames + BlockFrames - 1) / BlockFrames * MostBitsInAHeader) / 8 + 1;
    }

    /// <summary>One channel of a block being packed, with the predictor and the code width that suit it best.</summary>
    /// <remarks>What a predictor of order n leaves over is the nth difference of the samples.</remarks>
    private readonly ref struct Channel
    {
        public Channel(ReadOnlySpan<int> samples, Span<int> remainders)
        {
            Samples = samples;
            _remainders = remainders[..samples.Length];
            Order = Silent;
            if (!samples.ContainsAnyExcept(0))
                return;

            Span<long> totals = stackalloc long[MostOrder + 1];
            foreach (var differences in Differences(samples))
            {
                totals[0] += BitWriter.Fold(differences.Item1);
                totals[1] += BitWriter.Fold(differences.Item2);
                totals[2] += BitWriter.Fold(differences.Item3);
                totals[3] += BitWriter.Fold(differences.Item4);
            }
            var smallest = totals.IndexOf(MinOf(totals));
            Order = smallest;

            var frame = 1;
            foreach (var differences in Differences(samples))
                _remainders[frame++] = Order switch
                {
                    0 => differences.Item1,
                    1 => differences.Item2,
                    2 => differences.Item3,
                    _ => differences.Item4,
                };

            var mean = totals[Order] / Math.Max(1, samples.Length - 1);
            var guess = mean > 0 ? 63 - BitOperations.LeadingZeroCount((ulong)mean) : 0;
            var fewest = long.MaxValue;
            for (var width = Math.Max(0, guess - 1); width <= guess + 1; width++)
            {
                var bits = Length(width);
                if (bits < fewest)
                    (fewest, Width) = (bits, width);
            }
        }

        public ReadOnlySpan<int> Samples { get; }

        private readonly Span<int> _remainders;

        private int Order { get; }

        private int Width { get; }

        public void WriteHeader(BitWriter writer)
        {
            writer.Write((uint)Order, OrderBits);
            if (Order == Silent)
                return;
            writer.Write((uint)Width, WidthBits);
            writer.Write(BitWriter.Fold(Samples[0]), FirstBits);
        }

        public void WriteSample(BitWriter writer, int frame)
        {
            if (Order != Silent && frame > 0)
                writer.WriteRice(_remainders[frame], Width);
        }

        private long Length(int width)
        {
            long bits = 0;
            foreach (var remainder in _remainders[1..])
                bits += (BitWriter.Fold(remainder) >> width) + 1 + width;
            return bits;
        }

        private static long MinOf(ReadOnlySpan<long> values)
        {
            var least = long.MaxValue;
            foreach (var value in values)
                least = Math.Min(least, value);
            return least;
        }

        /// <summary>From the second sample on, the sample and its differences up to the third, each as far as the
        /// samples before it reach.</summary>
        private static DifferenceWalk Differences(ReadOnlySpan<int> samples) => new(samples);
    }

    private ref struct DifferenceWalk(ReadOnlySpan<int> samples)
    {
        private readonly ReadOnlySpan<int> _samples = samples;
        private int _frame;
        private int _last;
        private int _lastFirst;
        private int _lastSecond;

        public (int, int, int, int) Current { get; private set; }

        public readonly DifferenceWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_frame == 0)
                _last = _samples.IsEmpty ? 0 : _samples[0];
            if (++_frame >= _samples.Length)
                return false;

            var sample = _samples[_frame];
            var first = sample - _last;
            var second = _frame >= 2 ? first - _lastFirst : first;
            var third = _frame >= 3 ? second - _lastSecond : second;
            Current = (sample, first, second, third);
            (_last, _lastFirst, _lastSecond) = (sample, first, second);
            return true;
        }
    }

    /// <summary>One channel of a block being unpacked, and the samples that predict its next one.</summary>
    private struct ChannelReader
    {
        private int _order;
        private int _width;
        private int _last;
        private int _second;
        private int _third;

        public static ChannelReader Start(ref BitReader reader)
        {
            var channel = new ChannelReader { _order = (int)reader.Read(OrderBits) };
            if (channel._order == Silent)
                return channel;
            channel._width = (int)reader.Read(WidthBits);
            var folded = reader.Read(FirstBits);
            channel._last = (int)(folded >> 1) ^ -(int)(folded & 1);
            return channel;
        }

        public int Next(ref BitReader reader, int frame)
        {
            if (_order == Silent)
                return 0;
            if (frame == 0)
                return _last;

            var sample = Predict(Math.Min(_order, frame), _last, _second, _third) + reader.ReadRice(_width);
            (_third, _second, _last) = (_second, _last, sample);
            return sample;
        }
    }
}
