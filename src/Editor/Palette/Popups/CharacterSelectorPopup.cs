using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Configuration;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.Popups;

/// <summary>The list of level characters, one of which the designer gives the level; the choice is the editor's.</summary>
public sealed class CharacterSelectorPopup : ConstructorPopup
{
    public CharacterPanelItem ItemTemplate = null!;
    public UIRect ItemsContainer = null!;

    public event Action<LevelCharacter>? Selected;

    /// <summary>One row per character among the arguments, in order; other arguments are passed over.</summary>
    public override void Init(object[] args)
    {
        base.Init(args);
        foreach (var character in args.OfType<LevelCharacter>())
        {
            var row = ItemTemplate.Instantiate(ItemsContainer.OrNull()?.Object ?? Object);
            // A character's name and description are keys of the player's texts, or texts of their own.
            row.Setup(character.Icon, Text(character.Name), Text(character.Description), () => OnSelected(character));
        }
    }

    private static string Text(string text) => Localization.Instance.FindString(text, text) ?? text;

    public void OnSelected(LevelCharacter character) => Selected?.Invoke(character);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Selected = null;
    }
}
