/*
 * Carries a kind of its own beside the target and lives that the base class keeps. FromModel and
 * Config read all three from a record, and ToModel writes them back.
 */
namespace Zentor.Board.Model.Blockers;

/// <summary>Mist that drifts over the cells.</summary>
public sealed class M3CellDynamicBlocker : M3Blocker
{
    public M3CellDynamicBlockerKind kind;

    public M3CellDynamicBlocker() { }

    public M3CellDynamicBlocker(M3CellDynamicBlockerKind kind, int lives)
        : base(M3BlockerKind.CellDynamic, lives) => this.kind = kind;

    /// <summary>
    /// The target comes from the source, not from a constant, so a copy of a blocker that was never
    /// configured stays at kNone.
    /// </summary>
    public M3CellDynamicBlocker(M3CellDynamicBlocker blocker)
        : base(blocker.blockerKind, blocker.lives) => kind = blocker.kind;

    /// <summary>A blocker made from its saved record.</summary>
    public static M3CellDynamicBlocker FromModel(M3CellDynamicBlockerModel model)
    {
        var blocker = new M3CellDynamicBlocker();
        blocker.Config(model);
        return blocker;
    }

    public void Config(M3CellDynamicBlockerModel model)
    {
        base.Config(model);
        kind = model.Kind;
    }

    public override void Reset()
    {
        base.Reset();
        // Must follow the base reset, which would otherwise leave kNone as the target.
        blockerKind = M3BlockerKind.CellDynamic;
    }

    public override M3CellDynamicBlockerModel CreateModelInstance() => new();

    public override M3CellDynamicBlockerModel ToModel()
    {
        var model = (M3CellDynamicBlockerModel)base.ToModel();
        model.Kind = kind;
        return model;
    }
}
