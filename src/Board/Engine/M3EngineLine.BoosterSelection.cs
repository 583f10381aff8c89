namespace Zentor.Board.Engine;

// Picking up a booster, and which cells it may then be used on.
public sealed partial class M3EngineLine
{
    public BoosterSelectionResult BoosterCanBeSelected(M3BoosterKind kind)
    {
        if (!CanStartNextTurnForElement(null) || selectedElements.Count > 0)
            return BoosterSelectionResult.NotAvailable;
        if (_runnedFromConstructor)
            return BoosterSelectionResult.Activate;
        if (!tutorialEngine.CanSelectBooster(kind))
            return BoosterSelectionResult.NotAvailable;
        return manager.IsBoosterAvailable(kind) ? BoosterSelectionResult.Activate : BoosterSelectionResult.NoCharges;
    }

    /// <summary>Picks the booster up, or offers it for sale. While one is held, any button only puts it down.</summary>
    public void BoosterButtonClicked(M3BoosterKind kind)
    {
        if (_selectedBooster != M3BoosterKind.None)
        {
            DeselectBooster(_selectedBooster, undarklightBack: true);
            return;
        }

        switch (manager.IsBoosterFree(kind) ? BoosterSelectionResult.Activate : BoosterCanBeSelected(kind))
        {
            case BoosterSelectionResult.NoCharges:
                ui.ShowBoosterShopPopupCards(kind);
                break;
            case BoosterSelectionResult.Activate:
                tutorialEngine.SetTutorialBoosterKind(kind);
                TrySelectBooster(kind);
                break;
        }
    }

    /// <summary>Swaps the held booster for another, or puts it down when it is the same.</summary>
    public void TrySelectBooster(M3BoosterKind kind)
    {
        var isHeldAlready = _selectedBooster == kind;
        if (_selectedBooster != M3BoosterKind.None)
            DeselectBooster(_selectedBooster, undarklightBack: isHeldAlready);
        if (!isHeldAlready)
            SelectBooster(kind);
    }

    public void SelectBooster(M3BoosterKind kind)
    {
        ResetSelectedEvoBomb(deselectView: true, undarklight: false, animateEffectors: true, removeEvoEffectors: true);
        ResetSelectedSpring(deselectView: true, undarklight: false);
        ResetSelectedElements(deselectView: false, clearDarklightedElements: false);

        _selectedBooster = kind;
        ui.SetBoosterVisualSelected(kind, true);
        ui.SetSelectedBoosterBlockState(true);
        ui.DarklightBackground(true);
        foreach (var element in elements.Filled())
            visualizer.SetElementDarklighted(element, !IsBoosterTarget(element, kind), null, null);
    }

    public void DeselectBooster(M3BoosterKind kind, bool undarklightBack)
    {
        _selectedBooster = M3BoosterKind.None;
        tutorialEngine.SetTutorialBoosterKind(M3BoosterKind.None);
        if (undarklightBack)
        {
            ui.SetSelectedBoosterBlockState(false);
            ui.DarklightBackground(false);
        }

        ui.SetBoosterVisualSelected(kind, false);
        visualizer.UndarklightElements();
    }

    // The lightning neither starts nor strikes in the fog, where nothing takes a hit: a colour that is all fogged
    // would spend the booster for nothing.
    public bool CellCanBeTargetOfBooster(M3Cell cell, M3BoosterKind kind)
    {
        var element = elements[cell.row, cell.col];
        return tutorialEngine.CanProcessTutorialElementTurn(element, turnsMaked)
            && kind switch
            {
                M3BoosterKind.Shovel => IsCellDamageableByDamageBoosters(cell, M3DamageType.ShovelHit)
                    && (CanDamageCellAt(cell) || HasBreakableWallBeside(cell)),
                M3BoosterKind.Lightning => element is { kind: M3ElementKind.Marble, blocker: null }
                    && CanDamageCellAt(cell),
                M3BoosterKind.Shuffle => element is not null && IsElementCanBeShuffled(element),
                M3BoosterKind.Cross => true,
                _ => false,
            };
    }

    public bool IsCellDamageableByDamageBoosters(M3Cell cell, M3DamageType damageType) =>
        elements[cell.row, cell.col] switch
        {
            null => cell.blocker is not null,
            { blocker.lives: > 0 } => true,
            var element => element.lives > 0 && CanElementTakeDamage(element, damageType),
        };

    // Nothing in the fog takes a hit, so there the shovel is worth spending only on the walls it breaks beside it.
    private bool HasBreakableWallBeside(M3Cell cell) =>
        fourDirections.Any(side => GetWall(cell.row, cell.col, side) is { isDestroyable: true, lives: > 0 });

    private bool IsBoosterTarget(M3Element element, M3BoosterKind kind) =>
        GetCellAt(element.Position) is { } cell && CellCanBeTargetOfBooster(cell, kind);
}
