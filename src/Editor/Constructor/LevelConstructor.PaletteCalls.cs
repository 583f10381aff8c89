using Zentor.Board.Model.Goals;
using Zentor.Editor.Library;

namespace Zentor.Editor.Constructor;

// What the palette calls of the editor's settings panel and edited board, answering as the editor does before those
// are built: no tile views to switch and no goal number to refresh.
public sealed partial class LevelConstructor
{
    public void UpdateTileLayers(bool enabled) { }

    public void UpdateTaskInputField(CustomInputField inputField, M3TaskHolder taskHolder) { }
}
