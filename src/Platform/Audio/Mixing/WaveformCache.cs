namespace Quorvel.Platform.Audio.Mixing;

/// <summary>Renders clips on worker threads, keeping every short one and the few long ones last asked for.</summary>
/// <remarks>
/// A long clip is packed to a file of the folder, where there is one, and read back a piece at a time. Safe on any
/// thread, so that a start can have its first theme made as soon as a worker has read it.
/// </remarks>
internal sealed class WaveformCache(WaveformFolder? folder)
{
    private const float LongClipSeconds = 10f;

    /// <summary>Enough for the city's theme, the board's theme, the sea and one more; a minute takes 5 MB in memory.</summary>
    private const int LongClipsKept = 4;

    private readonly Lock _gate = new();
    private readonly Dictionary<AudioClip, Rendering> _renderings = [];
    private readonly List<AudioClip> _longClipsByLastUse = [];

    /// <summary>The clip's samples, made or on their way; long music can be played from its opening meanwhile.</summary>
    public Rendering Get(AudioClip clip)
    {
        lock (_gate)
        {
            if (!_renderings.TryGetValue(clip, out var rendering))
                _renderings[clip] = rendering = new Rendering(opening => Start(clip, opening));

            if (clip.Length > LongClipSeconds)
                KeepLongClip(clip);
            return rendering;
        }
    }

    /// <summary>Whether the clip's samples are made, so that it would start at once; asking renders nothing.</summary>
    public bool IsReady(AudioClip clip)
    {
        lock (_gate)
            return _renderings.TryGetValue(clip, out var rendering) && rendering.Whole.IsCompletedSuccessfully;
    }

    /// <summary>Renders in two queues, so that music does not hold up the effects and the game keeps its cores.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        foreach (var queue in clips.GroupBy(clip => clip.Length > LongClipSeconds))
            _ = RenderInTurn(queue);
    }

    private Waveform Render(AudioClip clip, Action<Waveform> opening)
    {
        try
        {
            return clip.Length > LongClipSeconds ? clip.Render(folder, opening) : clip.Render();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            throw;
        }
    }

    private async Task RenderInTurn(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            await Task.WhenAny(Get(clip).Whole);
    }

    private void KeepLongClip(AudioClip clip)
    {
        _longClipsByLastUse.Remove(clip);
        _longClipsByLastUse.Add(clip);
        if (_longClipsByLastUse.Count <= LongClipsKept)
            return;

        // A voice that still plays it holds its own reference.
        _renderings.Remove(_longClipsByLastUse[0]);
        _longClipsByLastUse.RemoveAt(0);
    }

    /// <summary>
    /// A long clip takes a second or more of a processor to make: on the pool, where a machine with one processor has
    /// a single thread, the start's own work would wait behind it.
    /// </summary>
    private Task<Waveform> Start(AudioClip clip, Action<Waveform> opening) =>
        clip.Length > LongClipSeconds
            ? Background.RunOnOwnThread(() => Render(clip, opening), "Long sound maker")
            : Background.Run(() => Render(clip, opening));
}
