namespace Zentor.Story.Dialogues.Scripts;

/// <summary>One conversation: who stands on either side, and what happens in turn.</summary>
public sealed class DialogueData
{
    public List<string> LeftActors { get; set; } = [];

    public List<string> RightActors { get; set; } = [];

    public List<DialogueCommand> Commands { get; set; } = [];

    /// <summary>
    /// Stands everyone who speaks or changes mood on the right, in the order they first appear, except those in
    /// <paramref name="alwaysOnTheLeft"/>, who go on the left in the reverse of that order.
    /// </summary>
    public void AutofillActors(IReadOnlyCollection<string>? alwaysOnTheLeft)
    {
        var actors = Commands
            .Where(command => command.Type is DialogueCommandType.Say or DialogueCommandType.Mood)
            .Select(command => command.Actor ?? "")
            .Distinct(StringComparer.Ordinal)
            .ToList();
        if (actors.Count == 0)
            return;

        LeftActors = [];
        for (var index = actors.Count - 1; index >= 0; index--)
        {
            if (alwaysOnTheLeft?.Contains(actors[index]) != true)
                continue;
            LeftActors.Add(actors[index]);
            actors.RemoveAt(index);
        }
        RightActors = actors;
    }
}
