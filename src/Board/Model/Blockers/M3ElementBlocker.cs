/*
 * Pairs the shared target and lives with the kind of layer that holds an element. A record passes
 * through Config on the way in and ToModel on the way out, and both let the base class handle its
 * part first.
 */
namespace Zentor.Board.Model.Blockers;

/// <summary>A chain, ice or the like on an element.</summary>
public sealed class M3ElementBlocker : M3Blocker
{
    public M3ElementBlockerKind elemBlockerKind;

    public M3ElementBlocker() { }

    public M3ElementBlocker(M3ElementBlockerKind kind, int lives)
        : base(M3BlockerKind.kElement, lives) => elemBlockerKind = kind;

    public M3ElementBlocker(M3ElementBlocker blocker)
        : base(blocker.blockerKind, blocker.lives) => elemBlockerKind = blocker.elemBlockerKind;

    /// <summary>A blocker made from its saved record.</summary>
    public static M3ElementBlocker FromModel(M3ElementBlockerModel model)
    {
        // The empty constructor leaves the target at kNone with 0 lives; Config then takes both
        // from the record.
        var blocker = new M3ElementBlocker();
        blocker.Config(model);
        return blocker;
    }

    public void Config(M3ElementBlockerModel model)
    {
        base.Config(model);
        elemBlockerKind = model.Kind;
    }

    public override void Reset()
    {
        base.Reset();
        blockerKind = M3BlockerKind.kElement;
    }

    public override M3ElementBlockerModel CreateModelInstance() => new();

    public override M3ElementBlockerModel ToModel()
    {
        // CreateModelInstance supplies the record, so it already has the derived type.
        var model = (M3ElementBlockerModel)base.ToModel();
        model.Kind = elemBlockerKind;
        return model;
    }
}
