/*
 * Moves the canvases under the chosen objects to one sorting order and fades a tint in, then
 * undoes both on reset. Each request stops the running routine and starts its own, so the latest
 * one wins. The list of saved sorting states links the two: it outlives a stopped routine, lets
 * the canvases be put back later, and decides whether the tint is enabled.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Highlighting;

/// <summary>Spotlights parts of the interface by lifting their canvases above a tint that covers the rest.</summary>
public sealed class UIHighlighter : Component
{
    private readonly List<RendererState> _states = [];

    public Image Tint { get; set; } = null!;

    public float Duration { get; set; }

    public Color TintColor { get; set; }

    public int SortOrder { get; set; }

    public void Highlight(SceneObject target, float? duration = null) => Highlight([target], duration);

    public void Highlight(IEnumerable<SceneObject> targets, float? duration = null)
    {
        StopAllRoutines();
        StartRoutine(HighlightRoutine(targets, duration ?? Duration));
    }

    public void ResetHighlight(float? duration = null)
    {
        StopAllRoutines();
        StartRoutine(ResetRoutine(duration ?? Duration));
    }

    protected override void OnCreate() => RefreshTint();

    private IEnumerator HighlightRoutine(IEnumerable<SceneObject> targets, float duration)
    {
        // Puts back what an earlier highlight lifted, so that the orders saved below are the
        // canvases' own.
        RestoreCanvases();
        // A canvas under two nested targets must be saved once: a second entry would hold the
        // lifted order, and restoring it last would leave the canvas lifted.
        foreach (var canvas in targets.SelectMany(target => target.GetAllInChildren<Canvas>()).Distinct())
        {
            if (canvas.Get<HighlightElement>() is not { IgnoreHighlight: true })
                Lift(canvas);
        }

        if (_states.Count == 0)
            EngineLog.Warning("Highlighing object has no canvases attached to it so it won't be highlighted!");
        RefreshTint();
        yield return FadeTint(TintColor, duration / 2f);
    }

    private IEnumerator ResetRoutine(float duration)
    {
        yield return FadeTint(Color.Clear, duration);
        // Comes after the fade, as an empty list makes the refresh disable the tint at once.
        RestoreCanvases();
        RefreshTint();
    }

    private void Lift(Canvas canvas)
    {
        _states.Add(new RendererState(canvas, canvas.SortingOrder, canvas.OverrideSorting));
        (canvas.SortingOrder, canvas.OverrideSorting) = (SortOrder, true);
    }

    private void RestoreCanvases()
    {
        foreach (var (canvas, order, overrideSorting) in _states.Where(state => state.Canvas.IsAlive()))
            (canvas.SortingOrder, canvas.OverrideSorting) = (order, overrideSorting);
        _states.Clear();
    }

    private void RefreshTint() => Tint.Enabled = _states.Count > 0;

    private IEnumerator FadeTint(Color target, float seconds)
    {
        // Starts from the current colour, so a fade that was cut short continues without a jump.
        var start = Tint.Color;
        return Progression.Over(seconds, progress => Tint.Color = Color.Lerp(start, target, progress));
    }

    private readonly record struct RendererState(Canvas Canvas, int Order, bool OverrideSorting);
}
