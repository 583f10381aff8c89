namespace Zentor.Story.Dialogues.Scripts;

/// <summary>What a command of a conversation does. Scripts can write the first eight; the rest come from assets.</summary>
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
