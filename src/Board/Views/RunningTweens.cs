using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views;

/// <summary>The tweens of one view that have not completed yet.</summary>
public sealed class RunningTweens
{
    private readonly List<Tween> _tweens = [];

    public bool IsEmpty => _tweens.Count == 0;

    /// <summary>Replaces the tween's completion action.</summary>
    public void Add(Tween tween, Action? completed = null)
    {
        _tweens.Add(tween);
        tween.OnComplete(() =>
        {
            completed?.Invoke();
            _tweens.Remove(tween);
        });
    }

    public void KillAll()
    {
        foreach (var tween in _tweens)
            tween.Kill();
        Clear();
    }

    public void Clear() => _tweens.Clear();
}
