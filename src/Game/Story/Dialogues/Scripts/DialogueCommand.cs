namespace Zentor.Story.Dialogues.Scripts;

/// <summary>One step of a conversation.</summary>
/// <param name="Actor">Who speaks or changes, or the tag of the scene object that a scene animation plays on.</param>
/// <param name="Value">The line, mood, animation state, location, tutorial, seconds or variable, by type.</param>
/// <param name="ValueKey">The locale key of a line, whose <paramref name="Value"/> is then its fallback.</param>
/// <param name="Parallel">Runs beside the commands after it, which do not wait for it.</param>
public readonly record struct DialogueCommand(
    DialogueCommandType Type,
    string? Actor = null,
    string? Value = null,
    string? ValueKey = null,
    bool Parallel = false,
    string[]? Tags = null
)
{
    public string[] Tags { get; init; } = Tags ?? [];

    /// <summary>The tags written as "key:value"; others are left out.</summary>
    /// <exception cref="ArgumentException">Two tags have the same key.</exception>
    public Dictionary<string, string> GetKeyValueTags()
    {
        var pairs = new Dictionary<string, string>();
        foreach (var tag in Tags)
        {
            if (tag.Split(':') is [var key, var value])
                pairs.Add(key, value);
        }
        return pairs;
    }

    /// <summary>Whether a skipped conversation comes back to the screen at this command.</summary>
    public bool IsInterruptsSkip() =>
        Type switch
        {
            DialogueCommandType.SceneAnimation
            or DialogueCommandType.CloseDialog
            or DialogueCommandType.SetLocation
            or DialogueCommandType.ShowTutorial
            or DialogueCommandType.Wait
            or DialogueCommandType.ReadInput
            or DialogueCommandType.ShowTask => true,
            DialogueCommandType.Say
            or DialogueCommandType.Mood
            or DialogueCommandType.OverrideName
            or DialogueCommandType.ResetNameOverride
            or DialogueCommandType.Move
            or DialogueCommandType.DefaultMood => false,
            _ => throw new NotImplementedException($"Not defined is interrupts skip for command type: {(int)Type}"),
        };
}
