using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Quorvel.DebugMenu.Utility;

/// <summary>
/// Sizes its rectangle to a label's text, within bounds, on the axes it is told to. An axis that it does not control
/// keeps its size.
/// </summary>
public class TextFitter : Component
{
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = Horizontal | Vertical,
    }

    public Label? text { get; set; }

    public Vector2 padding { get; set; }

    public Vector2 maxSize { get; set; } = new(1000f, float.PositiveInfinity);

    public Vector2 minSize { get; set; }

    public Mode controlAxes { get; set; } = Mode.Both;

    [NotCopied]
    public string? lastText { get; private set; }

    [NotCopied]
    public Vector2 lastSize { get; private set; }

    [NotCopied]
    public bool forceRefresh { get; private set; }

    public virtual float MinX => Controls(Mode.Horizontal) ? minSize.X : CurrentSize.X - padding.X;

    public virtual float MinY => Controls(Mode.Vertical) ? minSize.Y : CurrentSize.Y - padding.Y;

    public virtual float MaxX => Controls(Mode.Horizontal) ? maxSize.X : CurrentSize.X - padding.X;

    public virtual float MaxY => Controls(Mode.Vertical) ? maxSize.Y : CurrentSize.Y - padding.Y;

    private UIRect Rect => Object.GetOrAdd<UIRect>();

    private Vector2 CurrentSize => Rect.Size;

    /// <summary>Asks for a new fit at the next frame, even if nothing seems to have changed.</summary>
    public virtual void Refresh() => forceRefresh = true;

    /// <summary>One fit: the work of a frame.</summary>
    public virtual void Fit()
    {
        if (!text.IsAlive())
            return;
        if (text.Text == lastText && CurrentSize == lastSize && !forceRefresh)
            return;

        lastText = text.Text;
        // A text wider than the most it may take wraps within that width, and is then as tall as its lines.
        var width = Math.Clamp(text.Block.Measure().X, MinX, Math.Max(MinX, MaxX));
        var height = Math.Clamp(text.Block.Measure(width).Y, MinY, Math.Max(MinY, MaxY));
        if (Controls(Mode.Horizontal))
            Rect.SetSize(Axis.Horizontal, width + padding.X);
        if (Controls(Mode.Vertical))
            Rect.SetSize(Axis.Vertical, height + padding.Y);
        lastSize = CurrentSize;
        forceRefresh = false;
    }

    protected override void OnLateUpdate() => Fit();

    private bool Controls(Mode axis) => (controlAxes & axis) != 0;
}
