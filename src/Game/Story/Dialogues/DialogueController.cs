using Quorvel.Platform.Scenes;

namespace Zentor.Story.Dialogues;

/// <summary>Starts the dialogues of a scene.</summary>
/// <remarks>Dormant: the sequences can queue dialogues on it, but none is written yet.</remarks>
public sealed class DialogueController : Component
{
    /// <summary>Started and not yet finished.</summary>
    public List<DialoguePlayer> ActivePlayers { get; } = [];

    public DialoguePlayer SpawnPlayer(DialogueObject dialogueObject)
    {
        var player = SceneObject.Create($"Dialogue \"{dialogueObject.Name}\" player", Object).Add<DialoguePlayer>();
        player.Finished += finished => ActivePlayers.Remove(finished);
        ActivePlayers.Add(player);
        return player;
    }
}
