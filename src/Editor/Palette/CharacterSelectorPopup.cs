using Zentor.Board.Model.Configuration;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette;

/// <summary>The list of level characters, one of which the designer gives the level. Not laid out yet.</summary>
public sealed class CharacterSelectorPopup : ConstructorPopup
{
    public event Action<LevelCharacter>? Selected;

    public void OnSelected(LevelCharacter character) => Selected?.Invoke(character);
}
