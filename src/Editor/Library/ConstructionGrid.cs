using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Library;

/// <summary>Tells whether the pointer is over the board area.</summary>
public sealed partial class ConstructionGrid : Component
{
    internal bool m_mouseOver;

    /// <summary>True between a pointer enter and the next pointer exit of the board area.</summary>
    public bool IsMouseOver => m_mouseOver;
}
