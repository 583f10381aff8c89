using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

/// <summary>
/// The turn timeline. A turn is resolved in the model at once; what the player sees of it is placed here, at flow
/// times in seconds from the start of the turn's animation.
/// </summary>
public sealed class MainFlowWrapper
{
    private readonly Sequence mainFlow;

    /// <param name="capacity">How many items the turn before put on its timeline, which the next one nears.</param>
    public MainFlowWrapper(int capacity = 0) => mainFlow = new Sequence(capacity);

    public int ItemCount => mainFlow.ItemCount;

    public Action? onComplete
    {
        get => mainFlow.Completed;
        set => mainFlow.Completed = value;
    }

    public Sequence Insert(float atPosition, Tween? t) => mainFlow.Insert(atPosition, t);

    public Sequence InsertCallback(float atPosition, Action? callback) => mainFlow.InsertCallback(atPosition, callback);

    public Sequence AppendInterval(float interval) => mainFlow.AppendInterval(interval);

    public void Append(Tween? tween) => mainFlow.Append(tween);

    public void Join(Tween? tween) => mainFlow.Join(tween);

    public Sequence Play() => mainFlow.Play();

    public Sequence Pause() => mainFlow.Pause();

    public void Complete() => mainFlow.Complete();

    public void Kill(bool complete = false) => mainFlow.Kill(complete);

    public Sequence SetAutoKill() => mainFlow.SetAutoKill();

    public Sequence OnStart(Action? callback) => mainFlow.OnStart(callback);

    public Sequence OnComplete(Action? callback) => mainFlow.OnComplete(callback);

    public void Goto(float to, bool andPlay = false) => mainFlow.Goto(to, andPlay);

    public float Duration(bool includeLoops = true) => mainFlow.Duration(includeLoops);

    public float Elapsed(bool includeLoops = true) => mainFlow.Elapsed(includeLoops);
}
