using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Library;

/// <summary>Tells whether the pointer is over the board area, so that the mouse wheel acts only there.</summary>
public sealed partial class ConstructionGrid : Component, IPointerEnterHandler, IPointerExitHandler
{
    internal bool m_mouseOver;

    /// <summary>True between a pointer enter and the next pointer exit of the board area.</summary>
    public bool IsMouseOver => m_mouseOver;

    public void OnPointerEnter(PointerEvent pointer) => m_mouseOver = true;

    public void OnPointerExit(PointerEvent pointer) => m_mouseOver = false;
}
