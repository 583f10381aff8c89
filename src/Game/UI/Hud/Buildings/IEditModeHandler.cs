namespace Zentor.UI.Hud.Buildings;

/// <summary>A part of a building's scene that puts its adornments or decorations away during edit mode.</summary>
public interface IEditModeHandler
{
    void OnEditModeChanged(bool isEditing);
}
