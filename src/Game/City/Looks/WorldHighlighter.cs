/*
 * Masks the sprites of one object out of a tint that fades in over the scene. Highlight replaces
 * any earlier highlight, adding a mask to each sprite and remembering its former mask interaction;
 * ResetHighlight fades the tint out and then undoes the masks. Both stop running routines first,
 * so that two fades never drive the tint together.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Highlighting;

namespace Zentor.City.Looks;

/// <summary>Darkens the scene except for one object.</summary>
public sealed class WorldHighlighter : Component
{
    private readonly List<MaskedRenderer> _masked = [];

    /// <summary>Covers the view, and is drawn only outside masks.</summary>
    public SpriteRenderer Tint { get; set; } = null!;

    /// <summary>Fades a second.</summary>
    public float Speed { get; set; } = 1f;

    public Color TintColor { get; set; }

    public void Highlight(SceneObject target, float? speed = null)
    {
        StopAllRoutines();
        // A reset stopped halfway has not reached its own unmasking, so masks may be left from the
        // previous target.
        Unmask();
        foreach (var renderer in target.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            Mask(renderer);
        StartRoutine(Fade(TintColor, speed ?? Speed));
    }

    public void ResetHighlight()
    {
        StopAllRoutines();
        // A tutorial ends with its scene, which is switched off before it goes: the fade would have no frames to run.
        if (!Object.ActiveInHierarchy)
        {
            Tint.Color = Color.Clear;
            Unmask();
            return;
        }
        StartRoutine(FadeOutAndUnmask());
    }

    private void Mask(SpriteRenderer renderer)
    {
        var element = renderer.Get<HighlightElement>();
        if (element is { IgnoreHighlight: true } || renderer.Sprite is null)
            return;
        // The mask takes the highlight element's shape if it has one, otherwise the sprite's own.
        var mask = renderer.Object.Add(
            new SpriteMask { Sprite = (element as SpriteHighlightElement)?.MaskSprite ?? renderer.Sprite }
        );
        _masked.Add(new MaskedRenderer(renderer, mask, renderer.MaskInteraction));
        renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
    }

    private void Unmask()
    {
        foreach (var (renderer, mask, savedMaskInteraction) in _masked)
        {
            renderer.MaskInteraction = savedMaskInteraction;
            mask.Destroy();
        }
        _masked.Clear();
    }

    private IEnumerator Fade(Color to, float speed)
    {
        // Starting from the present colour lets a fade that interrupts another go on without a
        // jump. A speed of 2 takes half a second.
        var from = Tint.Color;
        return Progression.Over(1f / speed, progress => Tint.Color = Color.Lerp(from, to, progress));
    }

    private IEnumerator FadeOutAndUnmask()
    {
        // The masks must outlast the fade, or the tint would cover the target while still visible.
        yield return Fade(Color.Clear, Speed);
        Unmask();
    }

    private sealed record MaskedRenderer(
        SpriteRenderer Renderer,
        SpriteMask Mask,
        MaskInteraction SavedMaskInteraction
    );
}
