using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues;

/// <summary>Starts the dialogues of a scene, each on a player of its own.</summary>
public sealed class DialogueController : Component
{
    /// <summary>The folder of the scripts under the assets.</summary>
    public const string ScriptsFolder = "Dialogues/";

    /// <summary>
    /// Started and neither finished nor destroyed. A player leaves it before its callers hear that it has finished.
    /// </summary>
    public List<DialoguePlayer> ActivePlayers { get; } = [];

    public ProfileProviderObject? ProfileProvider { get; set; } = new();

    /// <summary>Lines open in the style "default_new" rather than "default".</summary>
    public bool NewDialoguePopup { get; set; }

    public DialoguePlayer SpawnPlayer(DialogueObject dialogueObject) =>
        SpawnPlayer(dialogueObject.Name, dialogueObject.Data);

    public DialoguePlayer SpawnPlayer(string name, DialogueData dialogueData)
    {
        var holder = SceneObject.Create($"Dialogue \"{name}\" player", Object);
        var player = holder.Add<DialoguePlayer>();
        player.Play(name, dialogueData, ProfileProvider, NewDialoguePopup);
        player.Finished += finished => ActivePlayers.Remove(finished);
        player.CutOff += cut => ActivePlayers.Remove(cut);
        ActivePlayers.Add(player);
        return player;
    }

    /// <exception cref="DialogueParseException">The script breaks the format; no player is made.</exception>
    public DialoguePlayer SpawnPlayer(string name, string dialogueText) =>
        SpawnPlayer(name, DialogueDataParser.Parse(dialogueText));

    /// <summary>Plays the script of that name from the scripts' folder.</summary>
    /// <exception cref="KeyNotFoundException">There is no such script.</exception>
    public DialoguePlayer SpawnPlayer(string dialogueName) =>
        SpawnPlayer(dialogueName, AssetLibrary.Require<TextAsset>(ScriptsFolder + dialogueName).Text);

    public DialoguePlayer PlayFromFile(string fileName) =>
        SpawnPlayer(Path.GetFileNameWithoutExtension(fileName), DialogueDataParser.ParseFile(fileName));

    public static bool DialogExists(string dialog) => AssetLibrary.Load<TextAsset>(ScriptsFolder + dialog) is not null;
}
