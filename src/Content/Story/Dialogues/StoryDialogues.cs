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
    public const string CafeUnlocked = "cafe_unlocked";
    public const string CafeCompleted = "cafe_completed";

    /// <summary>Every script that the game ships.</summary>
    public static IReadOnlyList<string> Names =>
        [
            .. AssetFiles
                .List(DialogueController.ScriptsFolder.TrimEnd('/'), "*.txt")
                .Select(path => Path.GetFileNameWithoutExtension(path)),
        ];

    /// <summary>What the old meta's café says after a stage of one of its entities, counted from 1.</summary>
    /// <param name="entity">The entity's id without the café's prefix, as "rubble".</param>
    public static string CafeStage(string entity, int stage) => $"cafe_stage_{entity}_{stage}";

    /// <summary>The conversation of that name, read once from its script.</summary>
    /// <exception cref="KeyNotFoundException">There is no such script.</exception>
    public static DialogueObject Get(string name)
    {
        if (AssetLibrary.Paths<DialogueObject>(DialogueController.ScriptsFolder).Count == 0)
            Register();
        return AssetLibrary.Require<DialogueObject>(DialogueController.ScriptsFolder + name);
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
