namespace Zentor.Board.Model.Goals;

/// <summary>Yields those of up to two goal kinds that the tier has and that are not finished.</summary>
public struct TaskForElementEnumerator(
    IReadOnlyDictionary<M3TaskKind, M3Task> tasks,
    M3TaskKind first,
    M3TaskKind second = M3TaskKind.None
)
{
    private const int Candidates = 2;
    private int _tried;

    public KeyValuePair<M3TaskKind, M3Task> Current { get; private set; }

    public bool MoveNext()
    {
        while (_tried < Candidates)
        {
            var kind = _tried++ == 0 ? first : second;
            if (kind != M3TaskKind.None && tasks.TryGetValue(kind, out var task) && !task.IsFinished)
            {
                Current = new(kind, task);
                return true;
            }
        }
        return false;
    }

    public void Reset() => (_tried, Current) = (0, default);
}
