using Quorvel.Logging;
using Quorvel.Platform.Assets;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Content.Story.Dialogues;

/// <summary>The town's conversations, read from their scripts under "Dialogues/", and the people who speak in them.</summary>
public static class StoryDialogues
{
    public const string CityIntro = "city_intro";
    public const string CafeArrival = "cafe_arrival";
    public const string CafeOpening = "cafe_opening";

    /// <summary>Every script that the game ships.</summary>
    public static IReadOnlyList<string> Names =>
        [
            .. AssetFiles
                .List(DialogueController.ScriptsFolder.TrimEnd('/'), "*.txt")
                .Select(path => Path.GetFileNameWithoutExtension(path)),
        ];

    /// <summary>What an old meta's building says after a stage of one of its entities, counted from 1.</summary>
    /// <param name="site">The building, as "cafe".</param>
    /// <param name="entity">The entity's id without the building's prefix, as "rubble".</param>
    public static string Stage(string site, string entity, int stage) => $"{site}_stage_{entity}_{stage}";

    /// <summary>What an old meta's building says when it is opened, as "cafe_unlocked".</summary>
    public static string Unlocked(string site) => $"{site}_unlocked";

    /// <summary>What an old meta's building says when its last entity is restored, as "cafe_completed".</summary>
    public static string Completed(string site) => $"{site}_completed";

    /// <summary>The conversation of that name, read once from its script.</summary>
    /// <exception cref="KeyNotFoundException">There is no such script.</exception>
    public static DialogueObject Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no dialogue script '{name}'.");

    /// <summary>
    /// The conversation of that name, or nothing, said in the log, when its script is missing: the game then plays on
    /// without that conversation rather than fail to start.
    /// </summary>
    public static DialogueObject? Find(string name)
    {
        if (AssetLibrary.Paths<DialogueObject>(DialogueController.ScriptsFolder).Count == 0)
            Register();
        if (AssetLibrary.Load<DialogueObject>(DialogueController.ScriptsFolder + name) is { } dialogue)
            return dialogue;
        ULog.Error($"The dialogue script '{name}' is missing; it is skipped.");
        return null;
    }

    /// <summary>Has each script come as a conversation from the library, by the path of its text.</summary>
    internal static void Register()
    {
        if (AssetLibrary.Paths<DialogueObject>(DialogueController.ScriptsFolder).Count > 0)
            return;
        foreach (var name in Names)
        {
            var path = DialogueController.ScriptsFolder + name;
            AssetLibrary.Register(
                path,
                () =>
                    new DialogueObject
                    {
                        Name = name,
                        Data = DialogueDataParser.Parse(AssetFiles.ReadText(path + ".txt")),
                    }
            );
        }
    }
}
