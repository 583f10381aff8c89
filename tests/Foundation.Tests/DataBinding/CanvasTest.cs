using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.Tests.DataBinding;

/// <summary>A game with a canvas on which objects stand in a column, each within the pointer's reach.</summary>
public abstract class CanvasTest : GameTest
{
    protected CanvasTest()
    {
        Column = SceneObject.Create("Canvas").Add<Canvas>().Object.AddChild("Column");
        Column.Add<ColumnLayout>().UIRect.Stretch();
    }

    protected SceneObject Column { get; }
}
