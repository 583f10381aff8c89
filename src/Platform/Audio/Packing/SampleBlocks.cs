using Quorvel.Platform.Audio.Synthesis;

namespace Quorvel.Platform.Audio.Packing;

/// <summary>
/// Stereo sound as 16-bit samples, packed without loss to about half their size. It is cut into blocks, and each block
/// holds the sum and the difference of the two channels: a sound in the middle has nothing in the latter. Every sample is
/// predicted from the few before it, and only the remainder is stored, in a Rice code whose width suits the block.
/// </summary>
internal sealed class SampleBlocks
{
    public const int BlockFrames = 1024;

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

    private readonly byte[] _bytes;
    private readonly int[] _starts;

    public SampleBlocks(ReadOnlySpan<Vector2> frames)
    {
        Frames = frames.Length;
        using var packer = new Packer(Frames);
        packer.Add(frames);
        (_bytes, _starts) = packer.Finish();
    }

    /// <summary>Packs frames that <paramref name="source"/> makes a stretch at a time, in order.</summary>
    public SampleBlocks(int frames, FrameSource source)
    {
        const int ChunkFrames = 64 * BlockFrames;
        Frames = frames;
        using var packer = new Packer(Frames);
        using var chunk = new Scratch<Vector2>(Math.Min(ChunkFrames, frames));
        for (var first = 0; first < frames; first += ChunkFrames)
        {
            var stretch = chunk.Span[..Math.Min(ChunkFrames, frames - first)];
            source(first, stretch);
            packer.Add(stretch);
        }
        (_bytes, _starts) = packer.Finish();
    }

    /// <summary>Fills <paramref name="frames"/> with the frames from <paramref name="first"/> on.</summary>
    public delegate void FrameSource(int first, Span<Vector2> frames);

    public int Frames { get; }

    public int Blocks => _starts.Length;

    public int ByteCount => _bytes.Length + _starts.Length * sizeof(int);

    /// <summary>Unpacks one block into the start of <paramref name="frames"/>; the last block may be short.</summary>
    public void Decode(int block, Span<Vector2> frames)
    {
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(_bytes.AsSpan(_starts[block]));
        var sum = ChannelReader.Start(ref reader);
        var difference = ChannelReader.Start(ref reader);
        for (var frame = 0; frame < count; frame++)
            frames[frame] = Join(sum.Next(ref reader, frame), difference.Next(ref reader, frame));
    }

    /// <summary>The first frame of a block, without unpacking the rest of it.</summary>
    public Vector2 FirstFrameOf(int block)
    {
        var reader = new BitReader(_bytes.AsSpan(_starts[block]));
        var sum = ChannelReader.Start(ref reader);
        var difference = ChannelReader.Start(ref reader);
        return Join(sum.Next(ref reader, 0), difference.Next(ref reader, 0));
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
    private sealed class Packer(int frames) : IDisposable
    {
        private readonly int[] _starts = new int[(frames + BlockFrames - 1) / BlockFrames];
        private readonly BitWriter _writer = new(
            (frames * MostBitsInAFrame + (frames + BlockFrames - 1) / BlockFrames * MostBitsInAHeader) / 8 + 1
        );
        private readonly int[] _sum = new int[BlockFrames];
        private readonly int[] _difference = new int[BlockFrames];
        private readonly int[] _sumRemainders = new int[BlockFrames];
        private readonly int[] _differenceRemainders = new int[BlockFrames];
        private int _block;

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
                }
                _starts[_block] = _writer.ByteCount;
                Write(
                    _writer,
                    new Channel(_sum.AsSpan(0, count), _sumRemainders),
                    new Channel(_difference.AsSpan(0, count), _differenceRemainders)
                );
            }
        }

        public (byte[] Bytes, int[] Starts) Finish() => (_writer.ToArray(), _starts);

        public void Dispose() => _writer.Dispose();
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
