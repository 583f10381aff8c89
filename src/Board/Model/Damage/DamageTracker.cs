namespace Zentor.Board.Model.Damage;

/// <summary>
/// Remembers which actions have hit each cell and wall, so that one action hits each only once, however many paths
/// lead there.
/// </summary>
public sealed class DamageTracker
{
    public const int NoToken = 0;

    // One set of pairs keeps its capacity when cleared, so a damage cycle allocates nothing.
    private readonly HashSet<(M3Entity Target, int Token)> _hits = [];
    private int currentToken;

    public int AcquireToken() => ++currentToken;

    public void SetToken(M3Entity target, int token)
    {
        if (token != NoToken)
            _hits.Add((target, token));
    }

    public bool HasToken(M3Entity target, int token) => _hits.Contains((target, token));

    public void Reset()
    {
        _hits.Clear();
        currentToken = NoToken;
    }
}
