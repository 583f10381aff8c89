using System.Collections;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;

namespace Zentor.Content.Board.Visualizer;

/// <summary>
/// Makes one of each way that a bonus or a marble breaks, a frame apiece as the board's scene starts, and hands it
/// straight back to the pool, unseen. The first breakup of a kind that is made copies its kind of view for the first
/// time, a millisecond or more, where later ones take a twentieth of that; without them a cascade such as the final
/// blow's first pass meets each bonus's breakup for the first time in the middle of its frames.
/// </summary>
public sealed class BreakupSpares : Component
{
    public TemplatePool? Pool { get; set; }

    public M3ElementsConfig? Config { get; set; }

    /// <summary>Each breakup once, those of the bonuses first, since the final blow meets them in its busiest frames.</summary>
    public static IEnumerable<M3DestroyView> Templates(M3ElementsConfig config) =>
        config
            .BonusSet.Bonuses.Values.Select(bonus => bonus.DestroyView)
            .Concat((config.MarbleSet?.Marbles ?? []).Select(marble => marble.DestroyView))
            .OfType<M3DestroyView>()
            .Distinct();

    protected override void OnStart()
    {
        if (Config is not null)
            StartRoutine(Make(Config));
    }

    private IEnumerator Make(M3ElementsConfig config)
    {
        var shelf = Object.AddChild("Breakup Spares");
        shelf.SetActive(false);
        foreach (var template in Templates(config).ToList())
        {
            yield return null;
            if (!Pool.IsAlive())
                break;
            Pool.Despawn(Pool.Spawn(template, shelf, worldPositionStays: false));
        }
        shelf.Destroy();
    }
}
