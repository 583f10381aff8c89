namespace Zentor.Story.Dialogues;

public enum DialogueCommandType
{
    Say = 0,
    Mood = 1,
    SceneAnimation = 2,
    CloseDialog = 3,
    SetLocation = 4,
    ShowTutorial = 5,
    Wait = 6,
    ReadInput = 7,
    OverrideName = 8,
    ResetNameOverride = 9,
    Move = 10,
    DefaultMood = 11,
    ShowTask = 12,
}

/// <summary>One step of a conversation: a line, a change of mood, a wait, and so on.</summary>
public record struct DialogueCommand(
    DialogueCommandType Type,
    string? Actor = null,
    string? Value = null,
    string? ValueKey = null,
    bool Parallel = false,
    string[]? Tags = null
);

/// <summary>A conversation's actors, on the left and on the right, and its commands in order.</summary>
public sealed class DialogueData
{
    public List<string> LeftActors { get; set; } = [];

    public List<string> RightActors { get; set; } = [];

    public List<DialogueCommand> Commands { get; set; } = [];
}
