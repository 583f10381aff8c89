namespace Quorvel.Platform.Audio.Packing;

/// <summary>
/// What a voice holds of a sound whose blocks lie in a file: the piece of blocks that it plays from, and the piece
/// after it, which a worker reads ahead so that the sound's own thread seldom waits for the disk.
/// </summary>
/// <remarks>
/// Only the sound's thread asks for blocks. While the worker reads, it alone touches the piece ahead; the piece changes
/// hands again once it is marked ready.
/// </remarks>
internal sealed class BlockFeed : IThreadPoolWorkItem
{
    /// <summary>About a third of a second of music, and room for several of the largest blocks.</summary>
    public const int PieceBytes = 32 * 1024;

    private const int Idle = 0;
    private const int Reading = 1;
    private const int Ready = 2;

    private Piece _playing = new();
    private Piece _ahead = new();
    private int _state = Idle;

    /// <summary>Whether a worker is reading the next piece.</summary>
    public bool IsReadingAhead => Volatile.Read(ref _state) == Reading;

    /// <summary>A block's bytes and those after it, from its piece; empty if its file could not be read.</summary>
    public ReadOnlySpan<byte> Read(SampleBlocks blocks, int block)
    {
        if (!_playing.Holds(blocks, block))
        {
            var state = Volatile.Read(ref _state);
            if (state == Ready && _ahead.Holds(blocks, block))
                (_playing, _ahead) = (_ahead, _playing);
            else if (!TryRead(_playing, blocks, block))
                return [];
            if (state != Reading)
                ReadAhead();
        }
        return _playing.BytesOf(block);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            _ahead.Fill(_ahead.Of!, _ahead.First);
        }
        catch (Exception problem) when (IsUnreadable(problem))
        {
            // The sound's thread meets the same block next, reads it itself and says what went wrong.
        }
        Volatile.Write(ref _state, Ready);
    }

    private static bool TryRead(Piece piece, SampleBlocks blocks, int block)
    {
        try
        {
            piece.Fill(blocks, block);
            return true;
        }
        catch (Exception problem) when (IsUnreadable(problem))
        {
            EngineLog.Error($"A sound could not be read from its file, so it goes silent: {problem.Message}");
            return false;
        }
    }

    /// <summary>A file that fails, or that was closed while a piece of it was still to be read.</summary>
    /// <remarks>Neither may escape: the worker's would end the game, and so would the sound thread's.</remarks>
    private static bool IsUnreadable(Exception problem) =>
        problem is IOException or UnauthorizedAccessException or ObjectDisposedException;

    /// <summary>Asks a worker for the piece that follows the one playing; a loop's first piece follows its last.</summary>
    private void ReadAhead()
    {
        var blocks = _playing.Of!;
        var next = _playing.End < blocks.Blocks ? _playing.End : 0;
        if (next == _playing.First)
            return;
        (_ahead.Of, _ahead.First, _ahead.End) = (blocks, next, next);
        _state = Reading;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    private sealed class Piece
    {
        private readonly byte[] _bytes = new byte[PieceBytes];

        public SampleBlocks? Of { get; set; }

        public int First { get; set; }

        /// <summary>The block after its last.</summary>
        public int End { get; set; }

        public bool Holds(SampleBlocks blocks, int block) => Of == blocks && block >= First && block < End;

        public ReadOnlySpan<byte> BytesOf(int block) => _bytes.AsSpan(Of!.OffsetOf(block, First));

        /// <exception cref="IOException">It then holds nothing.</exception>
        public void Fill(SampleBlocks blocks, int first)
        {
            (Of, End) = (null, first);
            End = blocks.ReadPiece(first, _bytes);
            (Of, First) = (blocks, first);
        }
    }
}
