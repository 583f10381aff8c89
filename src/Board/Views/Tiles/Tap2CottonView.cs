/*
 * Draws a cloud whose body fades in with its lives and whose links fade as neighbours come and go.
 * UpdateVisual passes the Links table to Fade, which starts a sequence only when a link's wanted
 * state changes, so repeated calls with the same neighbours do nothing. UpdateLives drops the
 * links, so UpdateVisual must follow it to bring them back. HideLinks resets everything at once,
 * on waking and on despawning.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Tiles;

/// <summary>A cloud whose links to its neighbours fade in and out.</summary>
public sealed class Tap2CottonView : M3TileableBaseView
{
    private const float FadeInSeconds = 0.4f;
    private const float LinkDelaySeconds = 0.2f;
    private const float FadeOutSeconds = 0.1f;

    // A link that is fading out is still on screen, so its object cannot tell whether it is wanted.
    private readonly HashSet<SpriteRenderer> _wantedLinks = [];
    /// <summary>
    /// Holds the latest sequence of each link, so that a change of mind can stop it.
    /// </summary>
    private readonly Dictionary<SpriteRenderer, Sequence> _fades = [];

    public BushTemplate? Template { get; set; }
    public SpriteRenderer Body { get; set; } = null!;
    public SpriteRenderer Up { get; set; } = null!;
    public SpriteRenderer UpLeft { get; set; } = null!;
    public SpriteRenderer Bottom { get; set; } = null!;
    public SpriteRenderer Left { get; set; } = null!;
    public SpriteRenderer Center { get; set; } = null!;
    public SpriteRenderer BottomLeft1 { get; set; } = null!;
    public SpriteRenderer BottomLeft2 { get; set; } = null!;
    public SpriteRenderer BottomLeft3 { get; set; } = null!;
    public SpriteRenderer BottomRight1 { get; set; } = null!;
    public Color transparent { get; set; } = Color.White.WithAlpha(0f);
    public Color opaque { get; set; } = Color.White;

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        Body.SortingOrder = Up.SortingOrder = order;
        // Kept one above the body and Up, so this link draws over them.
        UpLeft.SortingOrder = order + 1;
    }

    public override void UpdateVisual(int lives, TileConnections around) => UpdateVisualAnimated(lives, around);

    public void UpdateVisualAnimated(int lives, TileConnections around)
    {
        foreach (var (link, isWanted) in Links(around))
            Fade(link, lives > 0 && isWanted);
    }

    /// <summary>The cloud forms anew, without links until it is told its neighbours again.</summary>
    public override void UpdateLives(int lives)
    {
        // The default value has no neighbours, so links on screen begin their 0.1 second fade-out
        // while the body starts its fade-in.
        UpdateVisualAnimated(lives, default);
        Body.SetShown(lives > 0);
        if (lives <= 0)
            return;

        Body.Color = Up.Color = transparent;
        AddTween(
            new Sequence().Append(Body.TweenColor(opaque, FadeInSeconds)).Join(Up.TweenColor(opaque, FadeInSeconds))
        );
    }

    public override void AnimateNoAction() { }

    public override void OnDespawned()
    {
        base.OnDespawned();
        HideLinks();
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // Done before the template check, so a view without a template also starts with its links
        // hidden.
        HideLinks();
        if (Template is null)
            return;

        Body.Sprite = Chance.Pick(Template.Base);
        Bottom.Sprite = Chance.Pick(Template.Horizontal);
        Left.Sprite = Chance.Pick(Template.Vertical);
        Center.Sprite = Chance.Pick(Template.Center);
        BottomLeft1.Sprite = Chance.Pick(Template.CenterDark);
    }

    /// <summary>
    /// Pairs each link with its condition. Bottom and Left without BottomLeft give Bottom, Left,
    /// UpLeft and BottomLeft1; adding BottomLeft swaps BottomLeft1 for Center. HideLinks walks the
    /// same table, so a link left out of it would be neither faded nor reset.
    /// </summary>
    private (SpriteRenderer Link, bool IsWanted)[] Links(TileConnections around) =>
        [
            (Bottom, around.Bottom),
            (Left, around.Left),
            (UpLeft, around.Left),
            (Center, around is { Bottom: true, Left: true, BottomLeft: true }),
            (BottomLeft1, around is { Bottom: true, Left: true, BottomLeft: false }),
            (BottomLeft2, around is { Bottom: false, Left: true, BottomLeft: true }),
            (BottomLeft3, around is { Bottom: true, Left: false, BottomLeft: true }),
            (BottomRight1, around is { Bottom: true, Right: false, BottomRight: true }),
        ];

    private void Fade(SpriteRenderer link, bool isWanted)
    {
        // Add and Remove return false when the set already agrees, which keeps a running fade from
        // restarting.
        var hasChanged = isWanted ? _wantedLinks.Add(link) : _wantedLinks.Remove(link);
        if (!hasChanged)
            return;
        // An old fade-out left running would end by hiding a link that is wanted again.
        _fades.GetValueOrDefault(link)?.Kill();
        AddTween(_fades[link] = CreateUpdateSequence(link, isWanted));
    }

    private Sequence CreateUpdateSequence(SpriteRenderer link, bool enabled)
    {
        // A link fading in is active but transparent for the first 0.2 seconds, and fully opaque
        // at 0.6. One fading out must stay active until its callback hides it.
        link.SetShown(true);
        link.Color = enabled ? transparent : opaque;
        return enabled
            ? new Sequence().Insert(LinkDelaySeconds, link.TweenColor(opaque, FadeInSeconds))
            : new Sequence()
                .Append(link.TweenColor(transparent, FadeOutSeconds))
                .AppendCallback(() => link.SetShown(false));
    }

    private void HideLinks()
    {
        // A link left in this set would count as already wanted on the next use, and Fade would
        // never show it.
        _wantedLinks.Clear();
        _fades.Clear();
        foreach (var (link, _) in Links(default))
        {
            link.SetShown(false);
            link.Color = opaque;
        }
    }
}
