namespace Quorvel.Platform.Animation.Posing;

/// <summary>Blends weighted clips into one pose. What the last pose changed and this one does not goes back to rest.</summary>
internal sealed class PoseMixer(Rig rig)
{
    private List<Channel> _posed = [];
    private List<Channel> _mixed = [];

    // A clip that switches objects on or off can come back in here through their callbacks.
    private bool _isCommitting;

    /// <param name="bound">The clip's tracks on this rig, bound here the first time and kept by the caller.</param>
    public void Add(AnimationClip clip, ref IBoundTrack[]? bound, float time, float weight)
    {
        if (_isCommitting)
            return;
        foreach (var track in bound ??= rig.Bind(clip))
        {
            if (track.Channel.Weight == 0f)
                _mixed.Add(track.Channel);
            track.Mix(time, weight);
        }
    }

    public void Commit()
    {
        if (_isCommitting)
            return;

        _isCommitting = true;
        try
        {
            ReleaseUnclaimed();
            foreach (var channel in _mixed)
                channel.Commit();
        }
        finally
        {
            (_posed, _mixed) = (_mixed, _posed);
            _mixed.Clear();
            _isCommitting = false;
        }
    }

    private void ReleaseUnclaimed()
    {
        foreach (var channel in _posed)
        {
            if (channel.Weight == 0f)
                channel.Release();
        }
    }
}
