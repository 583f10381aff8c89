using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tweens;

/// <summary>Advances every tween that is not inside a sequence, once a frame and in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public TweenRunner() => Runtime.Current.On(FramePhase.Tweens, Step);

    public static TweenRunner Current => Runtime.Current.Module<TweenRunner>();

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Kills the tweens of a target, or all. Those that the kill callbacks start live on.</summary>
    public void KillAll(object? target = null)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Parent is null && (target is null || _tweens[i].Target == target))
                _tweens[i].Kill();
        }
    }

    private void Step()
    {
        var (delta, realDelta) = (Time.Delta, Time.RealDelta);

        // Tweens that the callbacks make wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is not null)
                continue;
            if (tween.Target is SceneNode { IsDestroyed: true })
                tween.Kill();
            else if (!tween.IsPaused)
                tween.Advance(tween.UsesRealTime ? realDelta : delta);
        }
        _tweens.RemoveAll(static tween => tween.IsKilled || tween.Parent is not null);
    }
}
