/*
 * Shows a shrub's body by lives, picks its frame by neighbours, and plays a rustle on a separate
 * animator. Subclasses give the frame prefix in baseName and call DrawShadow from their own
 * UpdateVisual, after the base has set the body. The rustle's animator is shown only while it
 * plays: DoInteractiveEffect turns it on, and ResetInteractiveEffect turns it off on completion,
 * spawn and despawn.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Tiles;

/// <summary>A shrub that reaches out to the shrubs on its left and above it, and rustles when it is touched.</summary>
public abstract class ShrubViewBase : M3TileableBaseView
{
    private const string horizontalName = "_hor-connection";
    private const string verticalName = "_ver-connection";
    private const string verticalAndHorizontalName = "_ver-hor-connection";

    public FlipBookSprite body { get; set; } = null!;
    public FlipBookSprite shadow { get; set; } = null!;
    public FlipBookAnimator interactiveAnim { get; set; } = null!;

    protected abstract string baseName { get; }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.SetActive(true);
    }

    public override void UpdateLives(int lives) => body.SetShown(lives > 0);

    public override void UpdateVisual(int lives, TileConnections around) => body.SetFrame(baseName + Suffix(around));

    public override void AnimateInteractiveAction() => DoInteractiveEffect();

    public override void OnSpawned()
    {
        base.OnSpawned();
        ResetInteractiveEffect();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // A view can be despawned in the middle of a rustle, before Completed is raised, so the
        // effect is cleared here as well.
        ResetInteractiveEffect();
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // Subscribed here and not in OnSpawned, where every reuse would add another handler.
        interactiveAnim.Completed += (_, _) => ResetInteractiveEffect();
    }

    /// <summary>Every kind of shrub casts the plain shrub's shadow.</summary>
    protected void DrawShadow(bool shown, bool isLong) =>
        shadow.ShowFrame(shown ? (isLong ? "shrub_shadow-long" : "shrub_shadow") : null);

    protected void DoInteractiveEffect()
    {
        // The last reset left the animator hidden, so it has to be shown again before it plays.
        interactiveAnim.SetShown(true);
        interactiveAnim.Play();
    }

    /// <summary>
    /// The top-left neighbour plays no part here. Both sides must be tested first, or a shrub with
    /// Left and Top would get only the vertical suffix.
    /// </summary>
    private static string Suffix(TileConnections around) =>
        around switch
        {
            { Left: true, Top: true } => verticalAndHorizontalName,
            { Top: true } => verticalName,
            { Left: true } => horizontalName,
            _ => "",
        };

    private void ResetInteractiveEffect()
    {
        interactiveAnim.Stop();
        interactiveAnim.SetShown(false);
    }
}
