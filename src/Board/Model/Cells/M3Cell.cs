namespace Zentor.Board.Model.Cells;

/// <summary>One square of the board, with everything that stays there while elements pass through.</summary>
public sealed class M3Cell : M3Entity
{
    public M3CellDynamicBlocker? dynamicBlocker;
    public M3CellBlocker? blocker;

    /// <summary>The topaz or worm under this cell. All the cells it covers share the one object.</summary>
    public M3Topaz? topaz;

    public bool isNoCell;
    public ProtectionKind spawnProtections;

    /// <summary>The latest flow time at which area damage reached the cell.</summary>
    public float aoeDelay;

    public bool hasSpawner;

    /// <summary>The number, from 1, of the tier's spawner that serves this cell; 0 gives random marbles.</summary>
    public int spawnerLevel;

    /// <summary>Whether souvenirs leave the board here.</summary>
    public bool hasExit;

    public M3Portal? portalEnter;
    public M3Portal? portalExit;
    public bool lastSideFallIsLeft;
    public bool lastInsideFallIsLeft;
    public M3Direction gravity = M3Direction.Down;
    public int gravityOrder;

    public M3Cell() { }

    public M3Cell(M3Cell cell)
        : base(cell) => Config(cell);

    /// <summary>The topaz whose top-left cell this is. Only that cell copies and saves it.</summary>
    public M3Topaz? AnchoredTopaz => topaz?.Position == Position ? topaz : null;

    /// <summary>Copies what a level sets on a cell, except portals, whose ends the owner of both cells links.</summary>
    public void Config(M3Cell cell)
    {
        if (cell.blocker is not null)
            blocker = new M3CellBlocker(cell.blocker);
        if (cell.dynamicBlocker is not null)
            dynamicBlocker = new M3CellDynamicBlocker(cell.dynamicBlocker);
        if (cell.AnchoredTopaz is { } anchored)
            topaz = new M3Topaz(anchored);
        hasSpawner = cell.hasSpawner;
        spawnerLevel = cell.spawnerLevel;
        hasExit = cell.hasExit;
        spawnProtections = cell.spawnProtections;
        gravity = cell.gravity;
        gravityOrder = cell.gravityOrder;
    }

    public void Config(M3CellModel model)
    {
        base.Config(model);
        if (model.Blocker is not null)
            blocker = M3CellBlocker.FromModel(model.Blocker);
        if (model.DynamicBlocker is not null)
            dynamicBlocker = M3CellDynamicBlocker.FromModel(model.DynamicBlocker);
        if (model.Topaz is not null)
            (topaz = new M3Topaz()).Config(model.Topaz);
        hasSpawner = model.HasSpawner;
        spawnerLevel = model.SpawnerLevel;
        hasExit = model.HasExit;
        spawnProtections = model.SpawnProtections;
        gravity = model.Gravity;
        gravityOrder = model.GravityOrder;
    }

    public override void Reset()
    {
        base.Reset();
        aoeDelay = 0f;
        isNoCell = false;
        blocker = null;
        dynamicBlocker = null;
        topaz = null;
        hasSpawner = false;
        spawnerLevel = 0;
        hasExit = false;
        portalEnter = null;
        portalExit = null;
        gravity = M3Direction.Down;
    }

    public override M3CellModel CreateModelInstance() => new();

    public override M3CellModel ToModel()
    {
        var model = (M3CellModel)base.ToModel();
        model.Blocker = blocker?.ToModel();
        model.DynamicBlocker = dynamicBlocker?.ToModel();
        model.Topaz = AnchoredTopaz?.ToModel();
        model.HasSpawner = hasSpawner;
        model.SpawnerLevel = spawnerLevel;
        model.HasExit = hasExit;
        model.SpawnProtections = spawnProtections;
        model.Gravity = gravity;
        model.GravityOrder = gravityOrder;
        return model;
    }

    public override string ToString() => $"[R:{row}, C:{col}]";
}
