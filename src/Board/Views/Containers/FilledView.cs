/*
 * Lays out one pooled sprite for each colour held, and keeps the list of those that remain. A
 * subclass calls Fill with its colours, template and pool, and later Remove for each item given
 * up; despawning the view returns the rest. The animation overrides run the base behaviour first
 * and then play the matching clip.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Containers;

/// <summary>A large element that shows the colours it holds as a grid of pooled fillers.</summary>
public abstract class FilledView : AnimatedView
{
    private readonly List<ContentWrapper> _content = [];
    /// <summary>
    /// The pool of the latest Fill, to which Remove hands fillers back.
    /// </summary>
    private TemplatePool? spawnPool;

    public SceneObject ContainsContainer { get; set; } = null!;

    public float HorStep { get; set; } = 0.1f;

    public float VerStep { get; set; } = -0.2f;

    /// <summary>Where the first filler stands.</summary>
    public Vector3 AddtitionalOffset { get; set; }

    /// <summary>Fillers in a row; 0 puts them all in one.</summary>
    public int Cols { get; set; } = 3;

    public IReadOnlyList<ContentWrapper> Content => _content;

    public override bool HasShow => true;

    public override void AnimateShow()
    {
        base.AnimateShow();
        PlayThrough(ShowAnimName, ViewState.Show);
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        PlayThrough(DamageAnimName, ViewState.Damage);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayDestroy(duration);
    }

    // The fillers come after the view has collected its own sprites.
    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        foreach (var item in _content)
            AddTintTween(item.Filler, duration, color);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Empty();
    }

    protected void Fill(
        IEnumerable<M3Color> colors,
        FillableColorizedElementTemplate template,
        float scale,
        TemplatePool pool
    )
    {
        // Must come before the pool is replaced, so that old fillers go back to the pool they were
        // taken from.
        Empty();
        spawnPool = pool;
        foreach (var (index, color) in colors.Index())
        {
            // Fills row by row: with Cols at 3, index 4 falls in row 1, column 1, which the
            // default steps place 0.1 across and -0.2 down from the first. The test for 0 also
            // keeps DivRem from dividing by zero.
            var (row, column) = Cols == 0 ? (0, index) : Math.DivRem(index, Cols);
            // A pooled filler may have been used before, so its sprite, colour, place, rotation
            // and scale are all set anew.
            var filler = pool.Spawn(template.InnerElementTemplate, ContainsContainer, worldPositionStays: false);
            (filler.Sprite, filler.Color) = (template.Sprites[color], Color.White);
            filler.Object.LocalPosition = AddtitionalOffset + new Vector3(HorStep * column, VerStep * row, 0f);
            filler.Object.LocalRotation = 0f;
            filler.Object.LocalScale = new Vector3(scale);
            filler.SetShown(true);
            _content.Add(new ContentWrapper(filler, color));
        }
    }

    /// <summary>
    /// The remaining fillers keep their places; the gap isn't closed.
    /// </summary>
    protected void Remove(ContentWrapper item)
    {
        _content.Remove(item);
        spawnPool?.Despawn(item.Filler);
    }

    private void Empty()
    {
        // Remove shortens the list on each pass, which is what ends the loop.
        while (_content is [.., var last])
            Remove(last);
    }
}
