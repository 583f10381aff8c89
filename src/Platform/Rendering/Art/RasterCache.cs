using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quorvel.Platform.Scenes;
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

    // A zoom glides through several levels in a few frames each, and a raster painted for each of them came in after
    // the zoom had gone on, while its painting took the processors from the driver that fills the frame. So while the
    // raster drawn is within half a doubling of the right scale, a live frame starts on a new one only once the sprite
    // has wanted it for this many frames; one that grows or shrinks on waits, and one that pulses settles on its largest.
    private const int SettlingFrames = 8;
    private const int LevelsToSettleWithin = RasterLadder.LevelsPerDoubling / 2;

    // A software driver takes from one to several milliseconds to upload a megabyte, so both are bounded.
    private const long UploadedBytesPerFrame = 2 << 20;
    private const long FreedBytesPerFrame = 2 << 20;
    private static readonly TimeSpan UploadAllowance = TimeSpan.FromMilliseconds(2);

    // Enough to have a place's pictures ready behind its transition. A place asks for all of them at once, and painted
    // on every thread of the pool they held a surface each, and left their scraps in every one of the C heap's arenas.
    private const int PaintedAtOnce = 4;

    private readonly Dictionary<Artwork, RasterLadder> _ladders = [];

    // For each artwork drawn texel for pixel: the size wanted, the frame since which it has been, and the size drawn
    // before, whose raster stands in until that of the size wanted is made.
    private readonly Dictionary<Artwork, (ExactArtwork? Artwork, long Since, ExactArtwork? Drawn)> _exact = [];
    private readonly List<RasterLadder> _working = [];
    private readonly List<Unused> _unused = [];
    private readonly List<(Artwork Artwork, Raster Raster)> _covered = [];
    private readonly PaintingQueue _painting = new(PaintedAtOnce);
    private long _frame;
    private long _bytesSincePurge;
    private long _texturesToFree;
    private TimeSpan _spentInFrame;
    private Task? _purging;
    private SceneDirectory? _scenes;
    private long? _placeLeftIn;

    public long BudgetBytes { get; set; } = long.MaxValue;

    /// <summary>How long a frame may wait in all for first rasters of pictures that would otherwise be left out.</summary>
    public TimeSpan FrameAllowance { get; set; } = TimeSpan.FromMilliseconds(3);

    /// <summary>Where all but tiny rasters are kept; null for main memory.</summary>
    public GRContext? Device { get; set; }

    /// <summary>
    /// The order of the bytes that rasters are painted in. The GPU's textures keep theirs in the order of the window's
    /// own: a raster painted in the platform's order has each pixel reordered on its way up, which a software driver
    /// does at a half to a quarter of the speed of a plain copy, in the frame that takes the raster in.
    /// </summary>
    private SKColorType PaintedColorType => Device is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;

    public long Bytes { get; private set; }

    /// <summary>Rasters made so far.</summary>
    public long Made { get; private set; }

    /// <summary>Rasters kept now.</summary>
    public int Kept => _ladders.Values.Sum(ladder => ladder.Rasters.Count);

    /// <summary>Rasters of one artwork kept now.</summary>
    public int KeptOf(Artwork artwork) => _ladders.TryGetValue(artwork, out var ladder) ? ladder.Rasters.Count : 0;

    /// <summary>Whether a raster of another scale may stand in while the right one is made in the background.</summary>
    public bool AllowsStandIns { get; set; }

    /// <summary>Whether this frame went without a picture that had no raster to stand in and would have stalled it.</summary>
    public bool HasLeftOut { get; private set; }

    /// <summary>The scale at which <see cref="Get"/> would have the raster for this scale made.</summary>
    public float ScaleOfRasterFor(Artwork artwork, float scale, bool wholeDoublings) =>
        RasterLadder.ScaleOf(LadderOf(artwork).LevelFor(scale, wholeDoublings));

    /// <param name="wholeDoublings">Whether the raster is made only at whole doublings of scale, rounded up.</param>
    /// <param name="unlessFirst">
    /// Whether a live frame that has no raster of the artwork yet gets none, rather than wait for the first, since the
    /// caller can draw without it.
    /// </param>
    public Raster? Get(Artwork artwork, float scale, bool wholeDoublings = false, bool unlessFirst = false)
    {
        var ladder = LadderOf(artwork);
        var level = ladder.LevelFor(scale, wholeDoublings);
        var raster = ladder.Nearest(level);
        if (!AllowsStandIns)
            raster = raster?.Level == level ? raster : MakeNow(ladder, level);
        else if (raster is null && unlessFirst)
        {
            MakeInBackground(ladder, level);
            raster = StandInFor(artwork, level);
        }
        else if (raster is null)
            raster = MakeIfQuick(ladder, level, artwork.Size * scale);
        else if (raster.Level < level || raster.Level > level + SpareLevels)
            MakeOnceSettled(ladder, level, raster.Level);

        raster?.LastUsedFrame = _frame;
        return raster;
    }

    /// <summary>
    /// The raster of the artwork stretched to a size in whole pixels, once it is made: a live frame asks for it only once
    /// the same size has been wanted for a few frames, so that a picture that is zoomed or grows waits, and the caller
    /// draws from the artwork's own rasters until then. Once it is drawn, those of them that no frame drew since are let
    /// go, so when the size changes again, as the window is resized, the raster of the size drawn last stands in,
    /// stretched, until the new one is made. An exact frame has it made at once.
    /// </summary>
    public Raster? GetExact(Artwork artwork, SKSizeI pixels)
    {
        _exact.TryGetValue(artwork, out var wanted);
        if (wanted.Artwork?.Pixels != pixels)
        {
            var drawn = wanted.Artwork is { } last && ExactRasterOf(last) is not null ? last : wanted.Drawn;
            if (wanted.Artwork is { } passed && passed != drawn)
                Forget(passed);
            if (wanted.Drawn is { } before && before != drawn)
                Forget(before);
            _exact[artwork] = wanted =
                drawn?.Pixels == pixels ? (drawn, _frame, null) : (new ExactArtwork(artwork, pixels), _frame, drawn);
        }
        var ladder = LadderOf(wanted.Artwork!);
        var raster =
            ladder.Nearest(0) is { Level: 0 } made ? made
            : AllowsStandIns ? null
            : MakeNow(ladder, 0);
        if (raster is null)
        {
            if (_frame - wanted.Since >= SettlingFrames)
                MakeInBackground(ladder, 0);
            raster = wanted.Drawn is { } standIn ? ExactRasterOf(standIn) : null;
            raster?.LastUsedFrame = _frame;
            return raster;
        }
        raster.LastUsedFrame = _frame;
        if (wanted.Drawn is { } replaced)
        {
            Forget(replaced);
            _exact[artwork] = wanted with { Drawn = null };
        }
        if (_ladders.TryGetValue(artwork, out var own))
            DropUnused(own.Rasters, since: _frame - 1);
        return raster;
    }

    private Raster? ExactRasterOf(ExactArtwork exact) =>
        _ladders.TryGetValue(exact, out var ladder) && ladder.Nearest(0) is { Level: 0 } made ? made : null;

    // Lets go of what a size that is no longer wanted has, unless this frame drew it; its ladder goes too, unless its
    // raster is still being painted, which then waits to go with what the place or the budget lets go of.
    private void Forget(ExactArtwork exact)
    {
        if (!_ladders.TryGetValue(exact, out var ladder))
            return;
        DropUnused(ladder.Rasters, since: _frame);
        if (ladder is { Rasters: [], Pending: null })
            _ladders.Remove(exact);
    }

    // A plain loop: a lambda's closure would be made in every frame that draws an exact raster.
    private void DropUnused(List<Raster> rasters, long since)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].LastUsedFrame >= since)
                continue;
            var raster = rasters[i];
            rasters.RemoveAt(i);
            if (raster.Image.IsTextureBacked)
                _texturesToFree += raster.Bytes;
            Release(raster);
        }
    }

    /// <summary>
    /// Whether what a frame draws of the artwork at a scale is wholly opaque: any raster it has, since one may stand in
    /// for another, and in an exact frame the raster of that scale, which must be made already.
    /// </summary>
    public bool IsOpaque(Artwork artwork, float scale)
    {
        if (!_ladders.TryGetValue(artwork, out var ladder) || !ladder.IsOpaque)
            return false;
        var level = ladder.LevelFor(scale);
        return AllowsStandIns || ladder.Nearest(level)?.Level == level;
    }

    /// <summary>Starts on a raster that will be needed soon; the task ends, and never fails, when the work is over.</summary>
    /// <param name="forNextPlace">
    /// Whether it is made ahead for the middle of play in the next place, so that leaving this one does not let go of it.
    /// </param>
    /// <param name="held">
    /// Whether it is kept from then on, over budget and from place to place, as a transition's pictures are.
    /// </param>
    public Task Prewarm(Artwork artwork, float scale, bool forNextPlace = false, bool held = false)
    {
        // Between leaving a place and letting go of its pictures, whatever is asked for is the next place's.
        var ladder = LadderOf(artwork);
        ladder.IsForNextPlace |= forNextPlace || _placeLeftIn is not null;
        ladder.IsHeld |= held;
        var level = ladder.LevelFor(scale);
        var made = ladder.Nearest(level);
        if (made?.Level != level)
            MakeInBackground(ladder, level);
        else if (held)
            // Wanted again, as when a window gets back a size it had, it replaces those made since in its turn.
            made.LastUsedFrame = _frame;
        return ladder.Pending is { } pending ? Task.WhenAny(pending) : Task.CompletedTask;
    }

    /// <summary>
    /// Takes in what the background has finished and drops what has gone unused the longest. Uploads to the GPU are
    /// spread over frames: pictures that are left out come first, and those with a stand-in may wait.
    /// </summary>
    public void BeginFrame()
    {
        if (ListEvery > 0 && _frame % ListEvery == 0)
            ListLargest();
        if (_scenes is null)
        {
            _scenes = Runtime.Current.Module<SceneDirectory>();
            _scenes.SceneUnloaded += NoteLeftPlace;
        }
        if (_placeLeftIn < _frame)
            LetGoOfLeftPlace();
        var (began, uploaded) = (Stopwatch.GetTimestamp(), 0L);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = _working.Count - 1; i >= 0; i--)
            {
                var ladder = _working[i];
                if (!ladder.Pending!.IsCompleted || (ladder.Rasters.Count == 0) != (pass == 0))
                    continue;
                if (
                    Device is not null
                    && uploaded > 0
                    && (uploaded >= UploadedBytesPerFrame || Stopwatch.GetElapsedTime(began) > UploadAllowance)
                )
                    break;
                uploaded += TakeIn(ladder);
            }
        }
        if (_covered.Count > 0 && AllowsStandIns)
            DropCovered();
        if (Bytes > BudgetBytes)
        {
            var evicting = Stopwatch.GetTimestamp();
            Evict();
            DrawCensus.Note("dropping rasters", evicting);
        }
        if (uploaded == 0)
            FreeDroppedTextures();
        if (_bytesSincePurge > BytesBetweenPurges)
            PurgeLeftovers();
        _frame++;
        (_spentInFrame, HasLeftOut) = (TimeSpan.Zero, false);
    }

    public void Dispose()
    {
        _scenes?.SceneUnloaded -= NoteLeftPlace;
        _scenes = null;
        foreach (var ladder in _ladders.Values)
            ladder.Rasters.ForEach(raster => raster.Dispose());
        _ladders.Clear();
        _exact.Clear();
        _covered.Clear();
        Bytes = 0;
    }

    private RasterLadder LadderOf(Artwork artwork)
    {
        if (!_ladders.TryGetValue(artwork, out var ladder))
            _ladders[artwork] = ladder = new RasterLadder(artwork);
        return ladder;
    }

    // The first raster is made away from the frame all the same, which then waits for it only as long as it can
    // afford: how long a picture takes to paint cannot be told from its size.
    private Raster? MakeIfQuick(RasterLadder ladder, int level, Vector2 pixels)
    {
        MakeInBackground(ladder, level);
        // What has a stand-in is drawn from it at once, and the allowance is kept for pictures that have none.
        if (StandInFor(ladder.Artwork, level) is { } standIn)
            return standIn;
        if (ladder.Pending is { } pending && pixels.X * pixels.Y <= LargestAreaMadeInFrame)
        {
            var began = Stopwatch.GetTimestamp();
            var deadline = FrameAllowance - _spentInFrame;
            for (var spin = new SpinWait(); !pending.IsCompleted && Stopwatch.GetElapsedTime(began) < deadline; )
                spin.SpinOnce(sleep1Threshold: -1);
            _spentInFrame += Stopwatch.GetElapsedTime(began);
            if (pending.IsCompleted)
            {
                TakeIn(ladder);
                if (ladder.Nearest(level) is { } made)
                    return made;
            }
        }
        HasLeftOut |= !ladder.IsBroken;
        return null;
    }

    // A blink's first frame, say, is drawn from the open face's raster while its own is painted: left out, the piece
    // would vanish for a frame.
    private Raster? StandInFor(Artwork artwork, int level)
    {
        for (var other = artwork.StandIn; other is not null; other = other.StandIn)
        {
            if (_ladders.TryGetValue(other, out var ladder) && ladder.Nearest(level) is { } raster)
                return raster;
        }
        return null;
    }

    private Raster? MakeNow(RasterLadder ladder, int level) =>
        ladder.IsBroken ? null : Keep(ladder, () => ladder.Make(level, PaintedColorType));

    // Only the first time a ladder is asked in a frame counts, so that an artwork drawn at two scales still settles.
    private void MakeOnceSettled(RasterLadder ladder, int level, int drawnLevel)
    {
        if (Math.Abs(level - drawnLevel) > LevelsToSettleWithin)
        {
            MakeInBackground(ladder, level);
            return;
        }
        var (wanted, since, asked) = ladder.Wanted;
        if (asked == _frame)
            return;
        if (level > wanted || level < wanted - SpareLevels)
            (wanted, since) = (level, _frame);
        ladder.Wanted = (wanted, since, _frame);
        if (_frame - since >= SettlingFrames && ladder.Nearest(wanted)?.Level != wanted)
            MakeInBackground(ladder, wanted);
    }

    private void MakeInBackground(RasterLadder ladder, int level)
    {
        if (ladder.Pending is not null || ladder.IsBroken)
            return;
        ladder.Pending = Start(ladder, level);
        _working.Add(ladder);
    }

    // Apart from its caller, so that the closure is allocated only when there is work to start.
    private Task<Raster> Start(RasterLadder ladder, int level)
    {
        var colorType = PaintedColorType;
        return _painting.Paint(() => ladder.Make(level, colorType), isFirst: ladder.Rasters.Count == 0);
    }

    // Takes in a finished raster and tells how many bytes it holds.
    private long TakeIn(RasterLadder ladder)
    {
        var pending = ladder.Pending!;
        EndWork(ladder);
        return Keep(ladder, () => pending.GetAwaiter().GetResult())?.Bytes ?? 0;
    }

    private void EndWork(RasterLadder ladder)
    {
        ladder.Pending = null;
        _working.Remove(ladder);
    }

    private Raster? Keep(RasterLadder ladder, Func<Raster> make)
    {
        try
        {
            var began = Stopwatch.GetTimestamp();
            var raster = make();
            if (Device is not null && raster.Bytes > TinyBytes)
                raster = raster.MoveTo(Device);
            if (DrawCensus.IsOn)
                DrawCensus.Note($"raster {raster.Width}x{raster.Height}", began);
            raster.LastUsedFrame = _frame;
            if (AllowsStandIns)
                NoteCovered(ladder, raster);
            ladder.Rasters.Add(raster);
            Made++;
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

    // A live frame draws from a raster up to two levels too fine rather than have one made for its scale, so a raster
    // finer than others of its picture leaves those up to two levels below it spare. Each goes after a frame that did
    // not draw it, and its scale is then drawn from the finer one: as the camera comes closer, or a sprite grows, the
    // rasters that it passed through no longer stay beside the one it ends on.
    private void NoteCovered(RasterLadder ladder, Raster finer)
    {
        foreach (var raster in ladder.Rasters)
        {
            if (
                raster.Level < finer.Level
                && raster.Level >= finer.Level - SpareLevels
                && !_covered.Contains((ladder.Artwork, raster))
            )
                _covered.Add((ladder.Artwork, raster));
        }
    }

    private void DropCovered()
    {
        var dropped = 0L;
        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            var (artwork, raster) = _covered[i];
            if (raster.LastUsedFrame >= _frame)
                continue;
            _covered.RemoveAt(i);
            if (
                !_ladders.TryGetValue(artwork, out var ladder)
                || !ladder.Rasters.Contains(raster)
                || !HasFinerStandIn(ladder, raster)
            )
                continue;
            ladder.Rasters.Remove(raster);
            if (raster.Image.IsTextureBacked)
                dropped += raster.Bytes;
            Release(raster);
        }
        _texturesToFree += dropped;
    }

    // A plain loop, not a lambda over the raster: each raster kept in reserve is looked at in every frame while it is
    // drawn, and a lambda's closure would be made at each look, before the look found the raster still in use.
    private static bool HasFinerStandIn(RasterLadder ladder, Raster raster)
    {
        foreach (var finer in ladder.Rasters)
        {
            if (finer.Level > raster.Level && finer.Level <= raster.Level + SpareLevels)
                return true;
        }
        return false;
    }

    // Skia keeps the result of each blur and shadow that it has painted, though a raster is painted only once.
    // Freeing it all takes milliseconds, which the frame need not wait for: the caches are shared between threads.
    private void PurgeLeftovers()
    {
        _bytesSincePurge = 0;
        DrawCensus.Note("purging Skia's caches in the background", Stopwatch.GetTimestamp());
        if (_purging is { IsCompleted: false })
            return;
        _purging = Background.Run(SKGraphics.PurgeAllCaches);
    }

    // A place is left when the scene that goes takes the last camera with it: between places, only what a transition
    // shows over the kept camera is drawn. A scene that goes while a place stays, such as the transition itself, leaves
    // that place's pictures alone, including those made ahead and those of its parts out of view.
    private void NoteLeftPlace(Scene scene)
    {
        if (_scenes!.Scenes.TrueForAll(other => other.Find<Camera>(includeInactive: true) is null))
            _placeLeftIn = _frame;
    }

    // Once a frame has been drawn between places, every raster that it did not draw goes, and so do the textures that
    // the GPU context would otherwise keep to use again beside those that the next place makes. What was made ahead for
    // the middle of play in the next place stays for it alone: that place would meet it first in a busy frame, with
    // nothing to stand in, and the place after it makes again what it needs.
    private void LetGoOfLeftPlace()
    {
        _placeLeftIn = null;
        var shown = _frame;
        foreach (var (artwork, ladder) in _ladders)
        {
            if (ladder.IsForNextPlace)
            {
                ladder.IsForNextPlace = false;
                continue;
            }
            if (ladder.IsHeld)
                continue;
            if (ladder.Rasters.RemoveAll(raster => raster.LastUsedFrame < shown && Release(raster)) == 0)
                continue;
            if (ladder is { Rasters: [], Pending: null })
                _ladders.Remove(artwork);
        }
        // The next place's scenery settles on its size afresh, and the pictures of this one are not held for it.
        _exact.Clear();
        Device?.PurgeUnlockedResources(scratchResourcesOnly: true);
        _texturesToFree = 0;
    }

    private bool Release(Raster raster)
    {
        Bytes -= raster.Bytes;
        raster.Dispose();
        return true;
    }

    // What the last frame drew is spared even over budget: it would only have to be made again at once. So is the
    // raster of a held picture that no other has replaced, which a transition would otherwise paint in its first frame.
    // Rasters that another has replaced go first, and small ones last, since dropping those frees next to nothing.
    private void Evict()
    {
        var dropped = 0L;
        _unused.Clear();
        foreach (var (artwork, ladder) in _ladders)
        {
            foreach (var raster in ladder.Rasters)
            {
                var replaced = ladder.HasReplaced(raster);
                if (raster.LastUsedFrame < _frame && (replaced || !ladder.IsHeld))
                    _unused.Add(new(artwork, ladder, raster, replaced));
            }
        }
        _unused.Sort(EvictionOrder);
        foreach (var (artwork, ladder, raster, _) in _unused)
        {
            if (Bytes <= BudgetBytes * 3 / 4)
                break;
            ladder.Rasters.Remove(raster);
            Bytes -= raster.Bytes;
            if (DrawCensus.IsOn)
                DrawCensus.Note(
                    $"drops {raster.Width}x{raster.Height} drawn {_frame - raster.LastUsedFrame} frames ago",
                    Stopwatch.GetTimestamp()
                );
            if (raster.Image.IsTextureBacked)
                dropped += raster.Bytes;
            raster.Dispose();
            if (ladder is { Rasters: [], Pending: null })
                _ladders.Remove(artwork);
        }
        _unused.Clear();
        _texturesToFree += dropped;
    }

    // The GPU context keeps the texture of a dropped raster for another of the same size, and it keeps such textures
    // until its own budget is full, so without this the memory of the rasters dropped would never go back. Freeing a
    // megabyte of textures takes a tenth to a quarter of a millisecond, so it is spread over frames, and left to those
    // that take in no raster: the frames in which new pictures come, such as a popup's first, are the dear ones.
    private void FreeDroppedTextures()
    {
        if (_texturesToFree <= 0 || Device is null)
            return;
        var began = Stopwatch.GetTimestamp();
        Device.GetResourceCacheUsage(out _, out var before);
        Device.PurgeUnlockedResources(Math.Min(_texturesToFree, FreedBytesPerFrame), preferScratchResources: true);
        Device.GetResourceCacheUsage(out _, out var after);
        // Nothing left to free: the textures were used again, or went with the context's own purges.
        _texturesToFree = before > after ? _texturesToFree - (before - after) : 0;
        if (DrawCensus.IsOn)
            DrawCensus.Note($"freed {(before - after) / 1e6:0.0} MB of textures", began);
    }

    private static int EvictionOrder(Unused one, Unused other)
    {
        if (one.IsReplaced != other.IsReplaced)
            return one.IsReplaced ? -1 : 1;
        var (oneSmall, otherSmall) = (one.Raster.Bytes <= SmallBytes, other.Raster.Bytes <= SmallBytes);
        if (oneSmall != otherSmall)
            return oneSmall ? 1 : -1;
        return one.Raster.LastUsedFrame.CompareTo(other.Raster.LastUsedFrame);
    }

    // With ZENTOR_RASTER_LIST=N, every N frames the standard error tells the rasters kept, and the largest of them with
    // their sizes and how many frames ago each was last drawn, to find what a moment of the game holds.
    private static readonly int ListEvery = int.TryParse(
        Environment.GetEnvironmentVariable("ZENTOR_RASTER_LIST"),
        NumberStyles.Integer,
        CultureInfo.InvariantCulture,
        out var frames
    )
        ? frames
        : 0;

    private const int LargestListed = 25;

    private void ListLargest()
    {
        var kept = _ladders.Values.SelectMany(ladder => ladder.Rasters.Select(raster => (ladder, raster))).ToList();
        kept.Sort((one, other) => other.raster.Bytes.CompareTo(one.raster.Bytes));
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"rasters at frame {_frame}: {kept.Count}, {Bytes / 1e6:0.0} MB\n");
        foreach (var (ladder, raster) in kept.Take(LargestListed))
        {
            var name =
                ladder.Artwork.Name ?? (ladder.Artwork as ExactArtwork)?.Of.Name ?? ladder.Artwork.GetType().Name;
            var held = ladder.IsHeld ? ", held" : "";
            text.Append(
                CultureInfo.InvariantCulture,
                $"  {name} {raster.Width}x{raster.Height}, {raster.Bytes / 1e6:0.00} MB, drawn {_frame - raster.LastUsedFrame} frames ago{held}\n"
            );
        }
        Console.Error.Write(text);
    }

    private readonly record struct Unused(Artwork Artwork, RasterLadder Ladder, Raster Raster, bool IsReplaced);
}
