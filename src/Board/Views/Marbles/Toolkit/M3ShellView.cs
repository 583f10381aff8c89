/*
 * Builds a shell from seven tinted sprite layers and a separate dizzy animation. Five of the
 * layers follow the marble's pose, while the two blobs play only in idle, half a cycle apart and
 * in time with an endless breathing scale. AwakeOver fills the two layer lists, and until then
 * calls that pose, order or tint the layers find nothing to act on. SetCoreColor stores the
 * pearl's lit and dimmed colours, which AnimateDarklight later chooses between.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>A shell with a tinted pearl and two rising bubbles, which shrinks as it loses lives.</summary>
public sealed class M3ShellView : FlipBookMarbleView
{
    public const string IdleBlobName = "shell_body_blob_idle";
    public const int BlobFrames = 40;
    public const int DizzyFrames = 7;

    private const float DimmedCore = 0.65f;

    /// <summary>
    /// The blobs are left out, because they have a single clip that does not depend on the pose.
    /// </summary>
    private (FlipBookAnimator Animator, string Name)[] _posedLayers = [];
    private FlipBookSprite[] _backToFront = [];
    private Color coreColor = Color.White;
    private Color coreDarkColor = Color.Gray(0.5f);

    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public FlipBookAnimator blob1Anim { get; set; } = null!;
    public FlipBookAnimator blob2Anim { get; set; } = null!;
    public FlipBookAnimator coreAnim { get; set; } = null!;
    public FlipBookAnimator glimpseAnim { get; set; } = null!;
    public FlipBookAnimator reflexAnim { get; set; } = null!;
    public FlipBookAnimator shadowAnim { get; set; } = null!;
    public FlipBookAnimator dizzyAnim { get; set; } = null!;
    public SceneObject liveScaler { get; set; } = null!;

    protected override FlipBookAnimator Lead => bodyAnim;

    /// <summary>
    /// Both transitions and the fall have names of their own here; other poses use the shared
    /// suffix. The core gives "shell_core_fall" for Fall and "shell_core_skew" for Skew.
    /// </summary>
    public static string ClipName(string layer, MarblePose pose) =>
        $"shell_{layer}"
        + pose switch
        {
            MarblePose.IdleToSelect => "_selecting",
            MarblePose.SelectToIdle => "_deselecting",
            MarblePose.Fall => "_fall",
            _ => Suffix(pose),
        };

    public void SetCoreColor(Color color)
    {
        coreColor = coreAnim.Sprite.Color = color;
        // Alpha is put back to one so that the dimmed pearl is darker but still opaque. A channel
        // of 0.8 becomes 0.52.
        coreDarkColor = (color * DimmedCore).WithAlpha(1f);
    }

    public void SetDizzyActive(bool active)
    {
        // Repeating the current state does nothing, so a running dizzy animation does not jump to
        // another frame.
        if (dizzyAnim.Object.ActiveSelf == active)
            return;
        dizzyAnim.SetShown(active);
        if (active)
            dizzyAnim.PlayFromFrame(Chance.Range(0, DizzyFrames));
        else
            dizzyAnim.Stop();
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // This whitens the pearl too, so SetCoreColor has to come afterwards for its tint to show.
        foreach (var layer in _backToFront)
            layer.Color = Color.White;
    }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        // The list's order sets the stacking: with order 10 the body gets 10, the core 11 and the
        // shadow 16.
        foreach (var (index, layer) in _backToFront.Index())
            layer.SortingOrder = order + index;
    }

    /// <summary>
    /// Any count other than 1 or 2, zero included, gives full size. The size goes on liveScaler
    /// because breathing overwrites the scale of scaleContainer.
    /// </summary>
    public override void UpdateLives(int lives) =>
        liveScaler.LocalScale = new Vector3(
            lives switch
            {
                1 => 0.7f,
                2 => 0.85f,
                _ => 1f,
            }
        );

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // Play comes first because it stops the blobs, which are then started below.
        Play(MarblePose.Idle);
        var frame = Chance.Range(0, BlobFrames);
        blob1Anim.PlayFromFrame(IdleBlobName, frame);
        // The second blob runs 20 frames ahead and wraps round: if the first starts at frame 30,
        // this one starts at 10.
        blob2Anim.PlayFromFrame(IdleBlobName, (frame + BlobFrames / 2) % BlobFrames);

        // Breathing starts from one, which is also the scale it returns to, so the loop has no
        // jump.
        scaleContainer.LocalScale = Vector3.One;
        var breathing = StartScaleSequence()
            .Append(scaleContainer.TweenScale(_idleTopScale, _idleMaxTime))
            .Append(scaleContainer.TweenScale(_idleBotScale, _idleMaxTime))
            .SetLoops(Tween.Endless);
        // The blob's frame is turned into seconds, so breathing joins in at the same point as the
        // bubbles.
        breathing.Goto(frame / blob1Anim.CurrentClip!.Fps, andPlay: true);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        var core = color == Color.White ? coreColor : coreDarkColor;
        // The pearl fades between its own two colours, since the common tint would wipe out the
        // one it was given.
        foreach (var layer in _backToFront)
            AddTintTween(layer, duration, layer == coreAnim.Sprite ? core : color);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // The view may be spawned again, and must not come back dizzy.
        SetDizzyActive(false);
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        _posedLayers =
        [
            (bodyAnim, "body"),
            (coreAnim, "core"),
            (glimpseAnim, "glimpse"),
            (reflexAnim, "reflex"),
            (shadowAnim, "shadow"),
        ];
        // The order here is the drawing order, back to front, that SetSortOrder relies on.
        FlipBookAnimator[] layers = [bodyAnim, coreAnim, blob1Anim, blob2Anim, glimpseAnim, reflexAnim, shadowAnim];
        _backToFront = [.. layers.Select(layer => layer.Sprite)];
    }

    protected override void GenerateScales()
    {
        base.GenerateScales();
        (_idleTopScale, _idleBotScale, _idleMaxTime) = (
            new(1.08f, 0.95f, 1f),
            Vector3.One,
            MarbleLook.IdleSquashSeconds
        );
    }

    protected override string LeadClip(MarblePose pose) => ClipName("body", pose);

    protected override void SetLayersShown(bool shown)
    {
        // The dizzy animation is not in this list, so only SetDizzyActive shows or hides it.
        foreach (var layer in _backToFront)
            layer.SetShown(shown);
    }

    protected override void PlayLayers(MarblePose pose, string variant, int startFrame)
    {
        foreach (var (layer, name) in _posedLayers)
            layer.PlayFromFrame(ClipName(name, pose) + variant, startFrame);
        foreach (var blob in (ReadOnlySpan<FlipBookAnimator>)[blob1Anim, blob2Anim])
        {
            // Blobs are stopped on every pose change and shown only for idle, where AnimateIdle
            // restarts them.
            blob.Stop();
            blob.SetShown(pose == MarblePose.Idle);
        }
    }
}
