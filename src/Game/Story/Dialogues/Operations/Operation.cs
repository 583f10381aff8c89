using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>What one command of a conversation does, for as long as it takes.</summary>
public abstract class Operation : IDisposable
{
    public string? Name { get; set; }

    /// <summary>Seconds of game time spent waiting on it.</summary>
    protected float Elapsed { get; private set; }

    public abstract void Execute(DialogPopupManager dialogManager, DialogueCommand command);

    public abstract bool IsFinished();

    public virtual void Update(float delta) => Elapsed += delta;

    public virtual bool ShouldStopPlayback() => false;

    /// <summary>The player asked to skip the rest of the conversation.</summary>
    public virtual bool ShouldSkipDialogue() => false;

    public virtual void Dispose() => GC.SuppressFinalize(this);
}

/// <summary>Does its one thing at once.</summary>
public sealed class PrimitiveOperation(Action action) : Operation
{
    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command) => action();

    public override bool IsFinished() => true;
}
