using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Board.Visualizer.Effects.Pieces;
using Zentor.Board.Visualizer.Effects.Shading;

namespace Zentor.Board.Visualizer;

// The effects of bonuses, their combinations and boosters.
public sealed partial class DravikMatchVisualizer
{
    private const float StrikeLingerSeconds = 0.5f;
    private const float BigBombGlowLength = 1.5f;

    public void ShowMainLightningBoosterEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningBooster, element, delayed: true, delay);

    public void ShowEndLightningEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningEnd, element, delayed: true, delay);

    public void ShowLightningXLightningEndEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningXLightningEnd, element, delayed: true, delay);

    public void ShowLineXLineActivateEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LineXLineActivate, element, delayed: true, delay);

    public void ShowKiteXBonusActivateEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.KiteXBonusActivate, element, delayed: true, delay);

    public void ShowKiteXKiteActivateEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.KiteXKiteActivate, element, delayed: true, delay);

    public void ShowBombExplosionEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.BombExplosion, element, delayed: true, delay);

    public void ShowBombXBombEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.BombXBomb, element, delayed: true, delay);

    public void ShowBombBonusMergeEffect(M3Element element) =>
        ShowSimpleEffect(EffectsNames.BombMerge, element, delayed: false, 0f);

    public void ShowMainLightningEffect(M3Element element, float delay, float duration) =>
        ShowSimpleEffect(EffectsNames.LightningMain, element, delayed: true, delay)?.Duration = duration;

    public void ShowLightningXLightningMainEffect(M3Element element, float delay, float duration)
    {
        var effect = CreateEffectNamed(EffectsNames.LightningXLightningMain, CenterOf(element));
        if (effect is null)
            EngineLog.Warning("No " + EffectsNames.LightningXLightningMain);
        effect?.Duration = duration;
        ShowEffect(effect, delayed: true, delay);
    }

    public void ShowLightningEffect(M3Element from, M3Cell to, float startDelay, float delay, float duration)
    {
        if (CreateEffect<M3LightningStrike>(EffectsNames.LightningStrike, CenterOf(from)) is { } strike)
        {
            strike.StartDelay = startDelay;
            strike.Duration = duration;
            strike.EndDelay = StrikeLingerSeconds;
            strike.Target = GetCellPosition(to);
            ShowEffect(strike, delayed: true, delay);
        }
        else
        {
            EngineLog.Warning("No " + EffectsNames.LightningStrike);
        }

        if (GetElementViewAt(to.row, to.col) is { } struck)
            mainFlow.InsertCallback(delay, () => struck.elemView?.AnimateTargeted());
    }

    public void ShowLightningXBonusEffect(M3Element element, float delay, M3Color color) =>
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                if (CreateEffectNamed(EffectsNames.LightningXBonusActivate, CenterOf(element)) is not { } effect)
                    return;

                TintEffect(effect, color);
                effect.Show();
            }
        );

    /// <summary>
    /// Shows the burst of a new bonus where it is placed. It is taken from the pool only as it plays: the final
    /// blow's passes place twenty bonuses or more at once, over the second that follows.
    /// </summary>
    public void ShowBonusSpawnEffect(M3Element elem, float delay)
    {
        var center = CenterOf(elem);
        var onView = GetElementView(elem)?.Object.LocalPosition ?? center;
        ShowWhenDue(
            delay,
            () =>
                CreateEffectNamed(EffectsNames.BonusCreate, center)
                ?? CreateEffectNamed(EffectsNames.BombMatchSpawn, onView)
        );
    }

    /// <summary>
    /// Lights a cell that a bonus of this kind has hit. The glow is taken from the pool only as it lights: a pass of
    /// bombs lights a hundred cells or more over a second or two, and glows that have faded by then are used again,
    /// where taking them all as the pass is worked out copied most of them from their template in that one frame.
    /// </summary>
    public void CellGlowEffect(M3ElementKind kind, Vector3 position, float delay) =>
        mainFlow.InsertCallback(delay, () => LightCell(kind, position));

    private void LightCell(M3ElementKind kind, Vector3 position)
    {
        if (CreateEffect<M3CellGlowEffect>(EffectsNames.CellGlow, position) is not { } glow)
            return;

        // A glow used again lasts as its own blast does, not as the big bomb's that lit it last.
        glow.SetShowDurationMult(kind.KindIsEvoBomb() && kind != M3ElementKind.EvoBomb2 ? BigBombGlowLength : 1f);
        glow.Show();
    }

    /// <summary>Shows the shovel's hit, and answers the flow time at which its swing began.</summary>
    public float ShovelEffect(float delay, M3Cell cell, M3DamageType dType)
    {
        if (CreateEffectNamed(EffectsNames.ShovelHit, CenterOf(cell)) is not { } effect)
            return 0f;

        HideUntil(delay, effect);
        if (dType != M3DamageType.ShovelThrow && GetElementAt(cell.row, cell.col) is { } struck)
        {
            GetElementView(struck)?.ChangeSortLayerToBoosterDamaged();

            // What survives the blow must not stay above the board.
            mainFlow.InsertCallback(delay, () => GetElementView(struck)?.ResetSortLayers());
        }

        return delay - Timings.GetBoosterDelay(dType);
    }

    /// <summary>Darkens the screen at once, whatever the delay.</summary>
    public void ScreenDarkEffect(float delay, float duration)
    {
        var effect = CreateEffectNamed(EffectsNames.ScreenDark, Vector3.Zero);
        effect?.Duration = duration;
        effect?.Show();
    }

    public void ShowElementSpriteChangeEffect(M3Element element, Sprite? firstSprite, Sprite? secondSprite, float delay)
    {
        var effect = CreateEffect<M3SpriteChangeEffect>(EffectsNames.SpriteChange, CenterOf(element));
        effect?.ChangeSprite(firstSprite, secondSprite);
        HideUntil(delay, effect);
    }
}
