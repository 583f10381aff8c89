using Quorvel.Platform.Scenes;

namespace Zentor.UI.Framework.Highlighting;

/// <summary>Lets a canvas stay where it is when the object around it is highlighted.</summary>
public class HighlightElement : Component
{
    public bool IgnoreHighlight { get; set; }
}
