using System.Diagnostics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>Rasterises artwork for the scale it is drawn at, and keeps the results within a memory budget.</summary>
internal sealed class RasterCache : IDisposable
{
    // A raster up to this many levels too fine still looks right, which spares a shrinking sprite a new one.
    private const int SpareLevels = 2;

    private const long TinyBytes = 16 << 10;
    private const long SmallBytes = 128 << 10;
    private const long BytesBetweenPurges = 2 << 20;
    private const float LargestAreaMadeInFrame = 384 * 384;

    private static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<Artwork, RasterLadder> _ladders = [];
    private readonly List<RasterLadder> _working = [];
    private long _frame;
    private long _bytesSincePurge;
    private TimeSpan _spentInFrame;

    public long BudgetBytes { get; set; } = long.MaxValue;

    /// <summary>Where all but tiny rasters are kept; null for main memory.</summary>
    public GRContext? Device { get; set; }

    public long Bytes { get; private set; }

    /// <summary>Whether a raster of another scale may stand in while the right one is made in the background.</summary>
    public bool AllowsStandIns { get; set; }

    /// <summary>Whether this frame went without a picture that had no raster to stand in and would have stalled it.</summary>
    public bool HasLeftOut { get; private set; }

    public Raster? Get(Artwork artwork, float scale)
    {
        var ladder = LadderOf(artwork);
        var level = ladder.LevelFor(scale);
        var raster = ladder.Nearest(level);
        if (!AllowsStandIns)
            raster = raster?.Level == level ? raster : MakeNow(ladder, level);
        else if (raster is null)
            raster = MakeIfQuick(ladder, level, artwork.Size * scale);
        else if (raster.Level < level || raster.Level > level + SpareLevels)
            MakeInBackground(ladder, level);

        raster?.LastUsedFrame = _frame;
        return raster;
    }

    /// <summary>Starts on a raster that will be needed soon; the task ends, and never fails, when the work is over.</summary>
    public Task Prewarm(Artwork artwork, float scale)
    {
        var ladder = LadderOf(artwork);
        var level = ladder.LevelFor(scale);
        if (ladder.Nearest(level)?.Level != level)
            MakeInBackground(ladder, level);
        return ladder.Pending is { } pending ? Task.WhenAny(pending) : Task.CompletedTask;
    }

    /// <summary>Takes in what the background has finished and drops what has gone unused the longest.</summary>
    public void BeginFrame()
    {
        for (var i = _working.Count - 1; i >= 0; i--)
        {
            if (_working[i].Pending!.IsCompleted)
                Finish(_working[i]);
        }
        if (Bytes > BudgetBytes)
            Evict();
        if (_bytesSincePurge > BytesBetweenPurges)
            PurgeLeftovers();
        _frame++;
        (_spentInFrame, HasLeftOut) = (TimeSpan.Zero, false);
    }

    public void Dispose()
    {
        foreach (var ladder in _ladders.Values)
            ladder.Rasters.ForEach(raster => raster.Dispose());
        _ladders.Clear();
        Bytes = 0;
    }

    private RasterLadder LadderOf(Artwork artwork)
    {
        if (!_ladders.TryGetValue(artwork, out var ladder))
            _ladders[artwork] = ladder = new RasterLadder(artwork);
        return ladder;
    }

    private Raster? MakeIfQuick(RasterLadder ladder, int level, Vector2 pixels)
    {
        if (
            ladder.Pending is not null
            || _spentInFrame > FrameAllowance
            || pixels.X * pixels.Y > LargestAreaMadeInFrame
        )
        {
            MakeInBackground(ladder, level);
            HasLeftOut |= !ladder.IsBroken;
            return null;
        }

        var began = Stopwatch.GetTimestamp();
        var raster = MakeNow(ladder, level);
        _spentInFrame += Stopwatch.GetElapsedTime(began);
        return raster;
    }

    private Raster? MakeNow(RasterLadder ladder, int level) =>
        ladder.IsBroken ? null : Keep(ladder, () => ladder.Make(level));

    private void MakeInBackground(RasterLadder ladder, int level)
    {
        if (ladder.Pending is not null || ladder.IsBroken)
            return;
        ladder.Pending = Start(ladder, level);
        _working.Add(ladder);
    }

    // Apart from its caller, so that the closure is allocated only when there is work to start.
    private static Task<Raster> Start(RasterLadder ladder, int level) => Background.Run(() => ladder.Make(level));

    private void Finish(RasterLadder ladder)
    {
        var pending = ladder.Pending!;
        ladder.Pending = null;
        _working.Remove(ladder);
        Keep(ladder, () => pending.GetAwaiter().GetResult());
    }

    private Raster? Keep(RasterLadder ladder, Func<Raster> make)
    {
        try
        {
            var raster = make();
            if (Device is not null && raster.Bytes > TinyBytes)
                raster = raster.MoveTo(Device);
            raster.LastUsedFrame = _frame;
            ladder.Rasters.Add(raster);
            Bytes += raster.Bytes;
            _bytesSincePurge += raster.Bytes;
            return raster;
        }
        catch (Exception exception)
        {
            ladder.IsBroken = true;
            EngineLog.Exception(exception);
            return null;
        }
    }

    // Skia keeps the result of each blur and shadow that it has painted, though a raster is painted only once.
    private void PurgeLeftovers()
    {
        SKGraphics.PurgeAllCaches();
        _bytesSincePurge = 0;
    }

    // What the last frame drew is spared even over budget: it would only have to be made again at once.
    // Rasters that another has replaced go first, and small ones last, since dropping those frees next to nothing.
    private void Evict()
    {
        var unused = _ladders
            .SelectMany(
                pair => pair.Value.Rasters,
                (pair, raster) => (Artwork: pair.Key, Ladder: pair.Value, Raster: raster)
            )
            .Where(entry => entry.Raster.LastUsedFrame < _frame)
            .OrderByDescending(entry => entry.Ladder.HasReplaced(entry.Raster))
            .ThenBy(entry => entry.Raster.Bytes <= SmallBytes)
            .ThenBy(entry => entry.Raster.LastUsedFrame)
            .ToList();
        foreach (var (artwork, ladder, raster) in unused.TakeWhile(_ => Bytes > BudgetBytes * 3 / 4))
        {
            ladder.Rasters.Remove(raster);
            Bytes -= raster.Bytes;
            raster.Dispose();
            if (ladder is { Rasters: [], Pending: null })
                _ladders.Remove(artwork);
        }
    }
}
