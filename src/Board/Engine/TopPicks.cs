namespace Zentor.Board.Engine;

/// <summary>Keeps the candidates that share the highest priority so far, to draw one of them at the end.</summary>
internal sealed class TopPicks<T>(int lowestPriority)
    where T : class
{
    private readonly List<T> _best = [];
    private int _priority = lowestPriority;

    public void Offer(T candidate, int priority)
    {
        if (priority < _priority)
            return;
        if (priority > _priority)
            _best.Clear();
        _priority = priority;
        _best.Add(candidate);
    }

    public T? Draw() => _best.Count > 0 ? _best.DrawOne() : null;
}
