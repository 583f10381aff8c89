using Quorvel.Platform;
using Quorvel.Platform.Routines;

namespace Zentor.Board.Model.Sources;

/// <summary>Parses a document off the main thread. A routine that yields it sleeps until that is over.</summary>
public class AsyncDeserialize<T>(string content) : Wait
    where T : class
{
    private readonly Task<T> _parsing = Background.Run(() => LevelsUtils.Deserialize<T>(content));

    public override bool IsDone => _parsing.IsCompleted;

    /// <summary>Null until parsing has ended, and when it failed.</summary>
    public T? Result => _parsing.IsCompletedSuccessfully ? _parsing.Result : null;
}
