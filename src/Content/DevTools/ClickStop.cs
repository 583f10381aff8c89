using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.DevTools;

/// <summary>Keeps a click on a field inside a button from pressing the button: it is for typing into.</summary>
internal sealed class ClickStop : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) { }
}
