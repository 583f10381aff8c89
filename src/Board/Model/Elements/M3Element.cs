/*
 * Carries the state shared by the things that stand on cells, and moves it between elements, saved
 * models and a reset blank. Subclasses extend the virtual Config, Reset and ToModel, calling the
 * base first; the Config that copies another element is not virtual, so their own state needs
 * separate copying. Lives are delegated to ElementLives, which keeps both the final count and the
 * count at each moment of the turn.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>What stands on a cell: a marble, a bonus or an obstacle.</summary>
public class M3Element : M3Entity
{
    public readonly ElementLives elementLives = new();
    public M3ElementKind kind;
    public M3Color color;
    public M3ElementBlocker? blocker;

    /// <summary>The turns left to a timed element.</summary>
    public int timerValue;

    /// <summary>Whether the level placed it, rather than a spawner.</summary>
    public bool isPredefined;

    // The fall in progress.
    public bool justDropped;
    public int cellsDropped;
    public int cellsSlided;
    public float lastDropDuration;
    public bool lastDropIsSlide;
    public bool lastSlideIsLeft;
    public M3Direction animationGravity = M3Direction.Down;

    /// <summary>The flow time from which the player may select it.</summary>
    public float selectionAvailableDelay;

    /// <summary>Whether its view may play selection and idle reactions.</summary>
    public bool canWakeUp = true;

    public M3Element() => SetLives(1);

    /// <summary>
    /// No SetLives runs here, so the copy's timeline starts empty and GetLivesAtTiming falls back
    /// to the current lives.
    /// </summary>
    public M3Element(M3Element elem) => Config(elem);

    public OrderedDictionary<M3ModifierKind, M3Modifier> Modifiers { get; } = [];

    public int lives
    {
        get => elementLives.Lives;
        set => elementLives.Lives = value;
    }

    public void AddModifier(M3ModifierKind modifierKind) => AddModifier(new M3Modifier(modifierKind));

    /// <summary>
    /// Add throws on a kind that is already present, so an element holds at most one modifier of
    /// each kind.
    /// </summary>
    public void AddModifier(M3Modifier modifier) => Modifiers.Add(modifier.kind, modifier);

    public void SetLives(int count) => elementLives.SetLives(count);

    public void ResetLiveTimings(float delay) => elementLives.ResetLiveTimings(delay);

    public void DecreaseLiveAt(float timing) => elementLives.DecreaseLiveAt(timing);

    /// <summary>
    /// With SetLives(3) and decreases at 0.2 and 0.5, the answer at 0.3 is 2, although lives is
    /// already 1.
    /// </summary>
    public int GetLivesAtTiming(float timing, bool inc = false) => elementLives.GetLivesAtTiming(timing, inc);

    /// <summary>Copies what all elements have in common, but not the source's place on the turn timeline.</summary>
    public void Config(M3Element elem)
    {
        Position = elem.Position;
        kind = elem.kind;
        color = elem.color;
        lives = elem.lives;
        timerValue = elem.timerValue;
        isPredefined = elem.isPredefined;
        cellsDropped = elem.cellsDropped;
        cellsSlided = elem.cellsSlided;
        lastDropDuration = elem.lastDropDuration;
        lastDropIsSlide = elem.lastDropIsSlide;
        lastSlideIsLeft = elem.lastSlideIsLeft;
        selectionAvailableDelay = elem.selectionAvailableDelay;
        canWakeUp = elem.canWakeUp;
        if (elem.blocker is not null)
            blocker = new M3ElementBlocker(elem.blocker);

        Modifiers.Clear();
        // The modifiers, like the blocker above, are new objects, so changing them on one element
        // leaves the other alone.
        foreach (var (modifierKind, modifier) in elem.Modifiers)
            Modifiers.Add(modifierKind, new M3Modifier(modifier));
    }

    public virtual void Config(M3ElementModel model)
    {
        base.Config(model);
        kind = model.Kind;
        color = model.Color;
        // This sets the current count only; SetLives or ResetLiveTimings is what writes it to the
        // timeline.
        lives = model.Lives;
        timerValue = model.TimerValue;
        if (model.Blocker is not null)
            blocker = M3ElementBlocker.FromModel(model.Blocker);

        Modifiers.Clear();
        // A model without a modifier list counts as having an empty one.
        foreach (var record in model.Modifiers ?? [])
        {
            // Records of legacy kinds are dropped on loading, so ToModel will not write them back.
            if (record.Kind.IsLegacyModifier())
                continue;
            var modifier = new M3Modifier();
            modifier.Config(record);
            AddModifier(modifier);
        }
    }

    public override void Reset()
    {
        base.Reset();
        // M3AdvancedElement saves its kind around this call, because its class fixes the kind.
        kind = M3ElementKind.None;
        color = M3Color.None;
        blocker = null;
        timerValue = 0;
        isPredefined = false;
        justDropped = false;
        cellsDropped = 0;
        cellsSlided = 0;
        lastDropDuration = 0f;
        lastDropIsSlide = false;
        lastSlideIsLeft = false;
        animationGravity = M3Direction.Down;
        selectionAvailableDelay = 0f;
        canWakeUp = true;
        Modifiers.Clear();
        // This also replaces the timeline with a single entry of 1 life at time 0.
        SetLives(1);
    }

    public override M3ElementModel CreateModelInstance() => new();

    /// <summary>
    /// The fall in progress, isPredefined and the selection state are not written, so they do not
    /// survive a save.
    /// </summary>
    public override M3ElementModel ToModel()
    {
        var model = (M3ElementModel)base.ToModel();
        model.Kind = kind;
        model.Color = color;
        model.Lives = lives;
        model.TimerValue = timerValue;
        model.Blocker = blocker?.ToModel();
        model.Modifiers = [.. Modifiers.Values.Select(modifier => modifier.ToModel())];
        return model;
    }

    public override string ToString() => $"[R:{row}, C:{col}] {kind}";
}
