using Quorvel.Platform;
using Quorvel.Platform.UI;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The least UI that a board can run on: a panel that the board is fitted into, and refitted when it changes.</summary>
public class BoardPanelUI : DummyUI
{
    private Vector2 _fittedScreenSize;
    private bool _panelChanged;

    public Canvas Canvas { get; set; } = null!;
    public UIRect Panel { get; set; } = null!;

    public override UIRect GetBoardPanel() => Panel;

    public override Canvas GetCanvas() => Canvas;

    protected override void OnEnable() => Panel.SizeChanged += AskForRefit;

    protected override void OnDisable() => Panel.SizeChanged -= AskForRefit;

    protected override void OnUpdate()
    {
        if (_panelChanged)
            RaiseSizeChanged();

        // A panel can move without changing size. Its layout follows the screen by the next frame.
        _panelChanged = _fittedScreenSize != Screen.Size;
        _fittedScreenSize = Screen.Size;
    }

    private void AskForRefit() => _panelChanged = true;
}
