using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Texts;

/// <summary>Keeps its rectangle as large as a label's text, within limits.</summary>
public class TextSizer : UIComponent
{
    private (string Text, Vector2 Size)? _measured;

    /// <summary>The axes along which the rectangle follows the text.</summary>
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = Horizontal | Vertical,
    }

    public Label? Text { get; set; }

    public Vector2 Padding { get; set; }

    public Vector2 MaxSize { get; set; } = new(1000f, float.PositiveInfinity);

    public Vector2 MinSize { get; set; }

    public Mode ControlAxes { get; set; } = Mode.Both;

    protected virtual float MinX => Controls(Mode.Horizontal) ? MinSize.X : Inner.X;

    protected virtual float MinY => Controls(Mode.Vertical) ? MinSize.Y : Inner.Y;

    protected virtual float MaxX => Controls(Mode.Horizontal) ? MaxSize.X : Inner.X;

    protected virtual float MaxY => Controls(Mode.Vertical) ? MaxSize.Y : Inner.Y;

    private Vector2 Inner => UIRect.Size - Padding;

    /// <summary>Has the text measured again in the next frame.</summary>
    public virtual void Refresh() => _measured = null;

    protected override void OnUpdate()
    {
        if (!Text.IsAlive() || _measured == (Text.Text, UIRect.Size))
            return;

        var size = Vector2.Clamp(Text.Block.Measure(MaxX), new Vector2(MinX, MinY), new Vector2(MaxX, MaxY)) + Padding;
        if (Controls(Mode.Horizontal))
            UIRect.Width = size.X;
        if (Controls(Mode.Vertical))
            UIRect.Height = size.Y;
        _measured = (Text.Text, UIRect.Size);
    }

    private bool Controls(Mode axis) => (ControlAxes & axis) != 0;
}
