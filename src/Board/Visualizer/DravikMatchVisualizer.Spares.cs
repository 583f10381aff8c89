using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer;

// Spare views, made a few at a time in the frames after the board is laid out. A cascade over the whole board, such as the
// final blow's first pass, refills the board in a single frame, and would otherwise make in that frame each view that the
// refill needs.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>About a millisecond's work a frame, beside whatever else the frame does.</summary>
    private const int SparesPerFrame = 16;

    /// <summary>The part of the board's cells that one pass's bolts, glows and rays are made for ahead.</summary>
    private const int StruckShare = 3;

    /// <summary>
    /// The glows made ahead for each cell of the board: a pass of the final blow's bombs lights nearly every cell twice
    /// over while the glows of the pass before still fade, and each glow is taken from the pool only as it lights.
    /// </summary>
    private const int GlowsPerCell = 2;

    /// <summary>Holds the spares while they are being made, so that none is seen or handed out before all are.</summary>
    private SceneObject? _spareShelf;

    /// <summary>How many times a board's spare views have all been made; a new board starts on them again.</summary>
    public int SpareViewsMade { get; private set; }

    /// <summary>
    /// Tops the pool up to a board's worth of spare element views: a holder and a main layer for each element, in the
    /// mix that the board shows, and for each marble the layer that a marble falling in wears before its colour is
    /// drawn. Then one of each effect, so that none is first made in the middle of a cascade; the effect of a new bonus
    /// for each move that the final blow may turn into one, with that bonus's layer and breakup in the final blow's even
    /// mix; a breakup for each marble and bonus on the board; and, for a third of the board, each effect that a bonus
    /// shows on every cell that it strikes, its glows twice over for the whole board.
    /// </summary>
    public IEnumerator MakeSpareViews(
        IReadOnlyList<M3Element> elements,
        int moves,
        IReadOnlyList<M3ElementKind> finalBlowBonuses
    )
    {
        var wanted = new Dictionary<Component, int>();
        var holders = 0;
        var randomMarble = ElementsConfig.MarbleSet?.GetInfo(M3Color.Random)?.View;
        foreach (var element in elements)
        {
            holders++;
            if (FindConfigured(config => config.CreateViewProto(element)) is { } layer)
                wanted[layer] = wanted.GetValueOrDefault(layer) + 1;
            if (element.kind == M3ElementKind.Marble && randomMarble is not null)
                wanted[randomMarble] = wanted.GetValueOrDefault(randomMarble) + 1;
        }

        foreach (var effect in Effects.Effects.Values)
        {
            if (effect.EffectView is { } template)
                wanted[template] = 1;
        }
        var newBonuses = Math.Clamp(moves, 1, Math.Max(1, holders));
        if (Effects.Get(EffectsNames.BonusCreate).EffectView is { } bonusCreate)
            wanted[bonusCreate] = newBonuses;
        foreach (var kind in finalBlowBonuses)
        {
            if (FindConfigured(config => config.BonusSet.GetInfo(kind)?.View) is { } bonus)
                wanted[bonus] =
                    wanted.GetValueOrDefault(bonus)
                    + (newBonuses + finalBlowBonuses.Count - 1) / finalBlowBonuses.Count;
        }
        // The final blow breaks about the whole board in a second, the first breakups still playing as the last start,
        // so it wants each marble's and bonus's breakup about as often as the board holds that element, and a bonus's
        // also for the bonuses that the blow makes.
        foreach (var element in elements)
        {
            if (BreakupOf(element.kind, element) is { } breakup)
                wanted[breakup] = wanted.GetValueOrDefault(breakup) + 1;
        }
        foreach (var kind in finalBlowBonuses)
        {
            if (BreakupOf(kind, null) is { } breakup)
                wanted[breakup] =
                    wanted.GetValueOrDefault(breakup)
                    + (newBonuses + finalBlowBonuses.Count - 1) / finalBlowBonuses.Count;
        }
        foreach (var name in (string[])[EffectsNames.LightningStrike, EffectsNames.Ray])
        {
            if (Effects.Get(name).EffectView is { } perCell)
                wanted[perCell] = Math.Max(1, holders / StruckShare);
        }
        if (Effects.Get(EffectsNames.CellGlow).EffectView is { } glow)
            wanted[glow] = Math.Max(1, holders * GlowsPerCell);

        if (_spareShelf is null)
        {
            _spareShelf = Match3Pool.Object.AddChild("Spares");
            _spareShelf.SetActive(false);
        }

        var made = new List<SceneNode>();
        for (var i = 0; i < holders; i++)
        {
            made.Add(SpawnSpare(SpawnRequired(ElementsConfig.ElementView, ElementViewName)));
            if (made.Count % SparesPerFrame == 0)
                yield return null;
        }
        foreach (var (template, count) in wanted)
        {
            for (var i = 0; i < count; i++)
            {
                made.Add(SpawnSpare(Match3Pool.Spawn(template)));
                if (made.Count % SparesPerFrame == 0)
                    yield return null;
            }
        }

        // A reset in between has returned them already.
        foreach (var spare in made)
        {
            if (spare.Object.Parent == _spareShelf)
                Match3Pool.Despawn(spare);
        }
        SpareViewsMade++;
    }

    /// <summary>The breakup of a marble or a bonus, as its destruction picks it; none for other elements.</summary>
    private M3DestroyView? BreakupOf(M3ElementKind kind, M3Element? element) =>
        FindConfigured(config =>
            element is { kind: M3ElementKind.Marble } ? config.CreateDestroyViewProto(element, lives: 1)
            : kind != M3ElementKind.Marble ? config.BonusSet.GetInfo(kind)?.DestroyView
            : null
        );

    private SceneNode SpawnSpare(SceneNode spare)
    {
        spare.Object.SetParent(_spareShelf);
        return spare;
    }
}
