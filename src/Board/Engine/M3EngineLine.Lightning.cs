/*
 * Picks the cells a lightning goes for, throws a bolt at each and shows the effects around them.
 * With a second lightning it strikes every damageable cell and the walls too. With a carried
 * bonus, the bolts first place that bonus on the targets, and a second round of damage sets the
 * placed ones off one after another. Otherwise the targets come from one colour, or from the
 * trash, as EnumerateElementsForLightning decides. Bolts start at random offsets, so later steps
 * are timed by the longest one.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// The lightning: it strikes a colour, turns that colour into the bonus it carries, or strikes everything.
public sealed partial class M3EngineLine
{
    private const string LightningSound = "bonus_lightning_used";
    private const string LightningHitSound = "lightning_target_damaged";
    private const float LightningSoundLeadSeconds = 0.1f;

    /// <summary>How late a bolt may start, as a part of its own duration.</summary>
    private const float BoltScatterShare = 0.5f;

    private static readonly M3TaskKind[] MarbleTaskKinds =
    [
        M3TaskKind.MarbleOne,
        M3TaskKind.MarbleTwo,
        M3TaskKind.MarbleThree,
    ];

    public static bool IsLightningCarriedBonus(M3ElementKind kind) => kind is EvoBomb3 or Spring or Kite;

    public void ActivateLightning(M3Element bonus, float delay, bool createHoney, ExtraDamageData extraDamage)
    {
        var isDouble = extraDamage.Kind == Lightning;
        // Gathered into a list before any bolt is thrown, because the bolts can change what stands
        // on these cells and the list is used again for the carried bonuses.
        List<M3Cell> targets =
        [
            .. isDouble ? GetAllDamageableCells(M3DamageType.Lightning) : EnumerateTargetCellsForLightning(extraDamage),
        ];
        // With nothing to strike, there is no sound or effect, and the manager is not told of an
        // activation.
        if (targets.Count == 0)
            return;

        // The sound leads by 0.1 s but can't start before zero: a delay of 0.5 gives 0.4, and 0.05
        // gives 0.
        PlaySound(LightningSound, MathF.Max(0f, delay - LightningSoundLeadSeconds));
        // One token is shared by all bolts of this lightning, and by the damage that fires the
        // carried bonuses.
        extraDamage.Token = AcquireDamageToken();
        // Measured from delay, not from zero, which is why delay is added wherever a point in time
        // is needed.
        var length = 0f;
        foreach (var target in targets)
            length = MathF.Max(length, ThrowBolt(bonus, target, delay, createHoney, extraDamage));
        if (IsLightningCarriedBonus(extraDamage.Kind))
            FireCarriedBonuses(bonus, targets, length + delay, createHoney, extraDamage);
        if (isDouble)
        {
            foreach (var wall in EnumerateHorizontalWalls().Concat(EnumerateVerticalWalls()))
                DamageWallWithLightning(wall, delay);
        }

        ShowLightning(bonus, delay, length, extraDamage);
        manager.OnBonusActivated(Lightning);
    }

    public void AddLightningDamage(
        Position position,
        Position targetPosition,
        float delay,
        bool createHoney,
        ExtraDamageData extraDamage
    ) =>
        AddDamage(
            new M3Damage(targetPosition, delay, M3DamageType.Lightning)
            {
                Source = position,
                createHoney = createHoney,
                direction = GetDamageDirection(position, targetPosition),
                impulse = 1,
                extraDamage = extraDamage,
            }
        );

    /// <summary>Without a colour of its own, a lightning goes for a goal's colour, or else for the commonest.</summary>
    public IEnumerable<M3Element> EnumerateElementsForLightning(ExtraDamageData extraDamage)
    {
        // A lightning combined with trash goes by colour after all when no trash is left on the
        // board.
        if (extraDamage.Kind == Trash && EnumerateElementsOfKind(Trash).Any())
            return EnumerateElementsOfKind(Trash);
        if (extraDamage.Color != M3Color.None)
            return EnumerateMarbles(extraDamage.Color);

        // Goal colours count only if a marble of that colour is on the board. With no marbles at
        // all, both lists are empty and so is the result.
        var choices = ExcludeAbsentColors(GetTaskColors()) is [_, ..] wanted ? wanted : GetMostFrequentColors();
        return choices.Count > 0 ? EnumerateMarbles(choices.DrawOne()) : [];
    }

    // These three run in the final blow's busiest frame, once for each lightning. They are plain loops, as queries over
    // colours would be compiled in that frame. A draw from their lists depends on the order: a colour's first place on
    // the board, row by row.

    public List<M3Color> GetTaskColors()
    {
        List<M3Color> colors = [];
        foreach (var kind in MarbleTaskKinds)
        {
            // Finished goals are left out, so the lightning is not spent on a colour that is no
            // longer needed.
            if (Tasks.TryGetValue(kind, out var task) && !task.IsFinished)
                colors.Add(task.color);
        }
        return colors;
    }

    /// <summary>
    /// Walks the marbles rather than the given colours, so the result has each colour once, in
    /// board order: red and blue wanted, with blue standing first, gives blue, red.
    /// </summary>
    public List<M3Color> ExcludeAbsentColors(List<M3Color> colors)
    {
        List<M3Color> present = [];
        foreach (var marble in EnumerateElementsOfKind(Marble))
        {
            if (IndexOf(colors, marble.color) >= 0 && IndexOf(present, marble.color) < 0)
                present.Add(marble.color);
        }
        return present;
    }

    public List<M3Color> GetMostFrequentColors()
    {
        // The two lists run in parallel: counts[i] belongs to colors[i], so both must grow
        // together.
        List<M3Color> colors = [];
        List<int> counts = [];
        foreach (var marble in EnumerateElementsOfKind(Marble))
        {
            var index = IndexOf(colors, marble.color);
            if (index >= 0)
            {
                counts[index]++;
                continue;
            }
            colors.Add(marble.color);
            counts.Add(1);
        }

        // Ties are all kept: 4 red, 4 blue and 2 green give red and blue. Without marbles the
        // result is empty.
        var most = 0;
        foreach (var count in counts)
            most = Math.Max(most, count);
        List<M3Color> commonest = [];
        for (var i = 0; i < colors.Count; i++)
        {
            if (counts[i] == most)
                commonest.Add(colors[i]);
        }
        return commonest;
    }

    private static int IndexOf(List<M3Color> colors, M3Color color)
    {
        for (var i = 0; i < colors.Count; i++)
        {
            if (colors[i] == color)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// With a duration of 1 s the offset lies between 0 and 0.5, so bolts land 1 to 1.5 s after
    /// delay.
    /// </summary>
    private float DrawBoltOffset() =>
        M3EngineRandom.Instance.Range(0f, Timings.LightningEffectDuration * BoltScatterShare);

    /// <summary>Answers how long after <paramref name="delay"/> the bolt lands.</summary>
    private float ThrowBolt(M3Element bonus, M3Cell target, float delay, bool createHoney, ExtraDamageData extra)
    {
        var (offset, duration) = (DrawBoltOffset(), Timings.LightningEffectDuration);
        visualizer.ShowLightningEffect(bonus, target, offset, delay, duration);

        var hitTime = delay + offset + duration;
        // An empty cell passes this test as well, since it has no blocker. On a blocked element
        // the carried bonus is not placed; the bolt strikes instead.
        if (IsLightningCarriedBonus(extra.Kind) && GetElementAt(target.Position)?.blocker is null)
            SpawnElement(extra.Kind, target.row, target.col, hitTime, 0f);
        else
            AddLightningDamage(bonus.Position, target.Position, hitTime, createHoney, extra);
        PlaySound(LightningHitSound, hitTime);
        return offset + duration;
    }

    private void FireCarriedBonuses(
        M3Element bonus,
        List<M3Cell> targets,
        float allPlaced,
        bool createHoney,
        ExtraDamageData extra
    )
    {
        // Changes this method's own copy only, so the bolts already thrown are not affected.
        extra.GetElementAfterDamage = true;
        var fired = 0;
        // The same test by which ThrowBolt places a bonus, so that blocked cells are passed over.
        foreach (var target in targets.Where(cell => GetElementAt(cell.Position)?.blocker is null))
        {
            // The count rises before it is used, so the first bonus already waits one interval.
            // With allPlaced at 2, an activation delay of 0.3 and an interval of 0.1, they fire at
            // 2.4, 2.5 and so on.
            var delay =
                allPlaced + Timings.LightningSpawnActivationDelay + Timings.LightningSpawnActivationInterval * ++fired;
            AddLightningDamage(bonus.Position, target.Position, delay, createHoney, extra);
        }
    }

    /// <summary>
    /// Timed like a bolt, with a random offset of its own for each wall, but outside the
    /// lightning's token.
    /// </summary>
    private void DamageWallWithLightning(M3Wall wall, float delay) =>
        AddDamagePointsToWall(
            wall,
            Timings.LightningEffectDuration + DrawBoltOffset() + delay,
            1,
            DamageTracker.NoToken
        );

    private void ShowLightning(M3Element bonus, float delay, float length, ExtraDamageData extra)
    {
        // The end effects start at delay + length, when the last bolt has landed. An explosive
        // partner gets a single effect that takes the colour instead of the length.
        switch (extra.Kind)
        {
            case Lightning:
                visualizer.ShowLightningXLightningMainEffect(bonus, delay, length);
                visualizer.ShowLightningXLightningEndEffect(bonus, delay + length);
                break;
            case var partner when ElemKindIsExplosiveBonus(partner):
                visualizer.ShowLightningXBonusEffect(bonus, delay, extra.Color);
                break;
            default:
                visualizer.ShowMainLightningEffect(bonus, delay, length);
                visualizer.ShowEndLightningEffect(bonus, delay + length);
                break;
        }
    }
}
