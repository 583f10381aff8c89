/*
 * Sorts the added canvases anew for each pass and hands the overlays among them, back to front, to
 * one shared painter. FindOpaque has to come before Draw in a frame, since it gives the painter
 * the cover by which Draw leaves out pixels. Both walk the same order, which lets the painter step
 * forward through the covers as it draws.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>The enabled canvases and their order. It is what connects the interface to the screen and to input.</summary>
internal sealed class CanvasStack : DrawListCover.IOpaqueOverlay, IPaintsAhead
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];

    public CanvasStack()
    {
        FrameRenderer.Current.Overlays.Insert(0, this);
        InputQueue.Current.Interceptor = UIInput.Current;
        Screen.Resized += FitScreen;
    }

    public static CanvasStack Current => Runtime.Current.Module<CanvasStack>();

    public CanvasPainter Painter { get; } = new();

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The canvases that have a turn of their own; equals keep the order they were enabled in.</summary>
    public List<Canvas> BackToFront()
    {
        // The one list is refilled by each call, so a result holds only until the next.
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsSortedAlone)
                continue;
            var index = _sorted.Count;
            // Stops at an equal key: orders 0, 5, 0 come out as 0, 0, 5, with the later 0 second.
            while (index > 0 && KeyOf(_sorted[index - 1]).CompareTo(KeyOf(canvas)) > 0)
                index--;
            _sorted.Insert(index, canvas);
        }
        return _sorted;
    }

    public void CollectUnder(Canvas root, List<ISortedOverlay> found)
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsSortedAlone && canvas.RootCanvas == root)
                found.Add(canvas);
        }
    }

    public void FindOpaque(DrawListCover cover)
    {
        Painter.BeginFrame(cover);
        foreach (var canvas in BackToFront())
        {
            if (IsOverlay(canvas))
                Painter.FindOpaque(canvas);
        }
    }

    public void PaintAhead(Vector2 screenSize)
    {
        foreach (var canvas in BackToFront())
        {
            if (IsOverlay(canvas))
                CanvasPainter.PaintTextsAhead(canvas, screenSize);
        }
    }

    public void Draw(Painter painter)
    {
        foreach (var canvas in BackToFront())
        {
            if (IsOverlay(canvas))
                Painter.DrawOnScreen(canvas, painter);
        }
    }

    private static bool IsOverlay(Canvas canvas) => canvas.RootCanvas.Mode == CanvasMode.Overlay;

    /// <summary>
    /// Tuples compare item by item and false sorts before true, so scene canvases precede overlays
    /// whatever their layer or order.
    /// </summary>
    private static (bool IsOverlay, int Rank, int Order) KeyOf(Canvas canvas) =>
        (IsOverlay(canvas), SortingLayers.Current.RankOf(canvas.SortingLayer), canvas.SortingOrder);

    private void FitScreen()
    {
        // Loops over a copy, so that adding or removing a canvas meanwhile cannot break it.
        foreach (var canvas in _canvases.ToArray())
            canvas.FitScreen();
    }
}
