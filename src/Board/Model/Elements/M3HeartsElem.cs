/*
 * Models the moving half of a heart: its way, its pair at the far end and a time-ordered queue of
 * hits to play. The heart and its pair point at each other, and M3HeartPair's constructor sets
 * both links. Loading or copying rebuilds the way with bare positions, so CalcHeartWayAlignment
 * has to run afterwards to give the points their shapes.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>The half of a heart that every hit moves one step along its way, until it meets its pair.</summary>
public sealed class M3HeartsElem : M3AdvancedElement
{
    private const float DamageSpacingSeconds = 0.01f;

    /// <summary>The way, from the heart's own cell to its pair's.</summary>
    public readonly List<M3HeartsLine> wayPoints = [];

    /// <summary>The hits still to be played, earliest first, no two at the same time.</summary>
    public readonly List<M3HeartDelayedDamage> delayedDamage = [];

    private M3HeartPair _pair;

    /// <summary>
    /// The pair's constructor already registers itself through SetPair; the assignment here repeats
    /// that for the non-nullable field.
    /// </summary>
    public M3HeartsElem()
        : base(M3ElementKind.Heart) => _pair = new M3HeartPair(this);

    public M3HeartPair PairedHeart => _pair;

    public void SetPair(M3HeartPair pair) => _pair = pair;

    public void AddDamage(float delay, bool isHead)
    {
        var index = 0;
        for (; index < delayedDamage.Count && delayedDamage[index].delay <= delay; index++)
        {
            // The nudge happens inside the loop so that the new time is compared with the later
            // hits too. With hits at 0.5 and 0.8, another at 0.5 moves to about 0.51 and lands
            // between them.
            if (delayedDamage[index].delay == delay)
                delay += DamageSpacingSeconds;
        }
        delayedDamage.Insert(index, new M3HeartDelayedDamage(delay, isHead));
    }

    /// <summary>Postpones all hits alike, so that none lands before <paramref name="minDelay"/>.</summary>
    public void SetMinDamageTimings(float minDelay)
    {
        if (delayedDamage.Count == 0)
            return;
        var earliest = delayedDamage.Min(damage => damage.delay);
        if (minDelay < earliest)
            return;
        // One shift for all keeps order and spacing: hits at 0.2 and 0.5 with a minimum of 0.4
        // move to 0.4 and 0.7.
        foreach (var damage in delayedDamage)
            damage.delay = damage.delay - earliest + minDelay;
    }

    public void ClearDamage() => delayedDamage.Clear();

    public void CalcHeartWayAlignment()
    {
        for (var i = 0; i < wayPoints.Count; i++)
            CalcAlignmentForLineAt(i);
    }

    public void CalcAlignmentForLineAt(int i)
    {
        var point = wayPoints[i];
        // Past either end of the way this gives null, so the first and last points are shaped by
        // one neighbour; when WayShape finds no shape, the old alignment stays.
        var previous = wayPoints.ElementAtOrDefault(i - 1)?.Position;
        var next = wayPoints.ElementAtOrDefault(i + 1)?.Position;
        point.alignment = WayShape.Of(previous, point.Position, next) ?? point.alignment;
    }

    public void ConfigHearts(M3HeartsElem elem)
    {
        Config(elem);
        wayPoints.AddRange(elem.wayPoints.Select(point => new M3HeartsLine(point) { main = this }));
        // The pair is made anew rather than shared, so that its main is this heart; Config then
        // copies the source pair's position and blocker.
        _pair = new M3HeartPair(this);
        _pair.Config(elem.PairedHeart);
    }

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        if (model is not M3HeartsElementModel heart)
            return;

        wayPoints.Clear();
        wayPoints.AddRange(heart.Lines.Select(point => new M3HeartsLine(point.Row, point.Column) { main = this }));
        // Without a way there is no end to stand on, so the pair made earlier stays.
        if (wayPoints.Count == 0)
            return;

        _pair = new M3HeartPair(this) { Position = wayPoints[^1].Position };
        if (heart.PairedElementBlocker is not null)
            _pair.blocker = M3ElementBlocker.FromModel(heart.PairedElementBlocker);
    }

    public override M3HeartsElementModel CreateModelInstance() => new();

    public override M3HeartsElementModel ToModel()
    {
        var model = (M3HeartsElementModel)base.ToModel();
        model.Lines = [.. wayPoints.Select(point => point.ToModel())];
        // The pair has no record of its own, so its blocker is saved here, and its position
        // follows from the last line.
        model.PairedElementBlocker = _pair.blocker?.ToModel();
        return model;
    }
}
