/*
 * Keeps the state that blockers share, a target kind and a life count, and hands each life
 * operation to a single ElementLives object. Saving works as a template: ToModel asks the subclass
 * for an empty record and fills in the shared part, then an override adds its own.
 */
namespace Zentor.Board.Model.Blockers;

/// <summary>A layer with lives that lies on a cell or on an element.</summary>
public abstract class M3Blocker
{
    public readonly ElementLives elementLives = new();
    public M3BlockerKind blockerKind;

    protected M3Blocker(M3BlockerKind target = M3BlockerKind.kNone, int lives = 0)
    {
        blockerKind = target;
        elementLives.SetLives(lives);
    }

    public int lives
    {
        get => elementLives.Lives;
        set => elementLives.Lives = value;
    }

    public void ResetLiveTimings(float delay) => elementLives.ResetLiveTimings(delay);

    public void DecreaseLiveAt(float timing) => elementLives.DecreaseLiveAt(timing);

    public void IncreaseLivesAt(float timing) => elementLives.IncreaseLivesAt(timing);

    public int GetLivesAtTiming(float timing, bool inc = false) => elementLives.GetLivesAtTiming(timing, inc);

    public virtual void Reset()
    {
        blockerKind = M3BlockerKind.kNone;
        elementLives.SetLives(0);
    }

    public abstract M3BlockerModel CreateModelInstance();

    public virtual M3BlockerModel ToModel()
    {
        // The subclass picks the record's type here, which is what lets its override cast the
        // result.
        var model = CreateModelInstance();
        model.Target = blockerKind;
        model.Lives = lives;
        return model;
    }

    protected void Config(M3BlockerModel model) => (blockerKind, lives) = (model.Target, model.Lives);
}
