namespace Zentor.Story;

/// <param name="Position">In world coordinates.</param>
public sealed record StoryActorState(string ActorName, Vector3 Position);
