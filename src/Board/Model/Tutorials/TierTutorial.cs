namespace Zentor.Board.Model.Tutorials;

/// <summary>One step of a board tutorial.</summary>
public sealed class TierTutorial
{
    public const int AnyTurn = -1;

    public TutorialKind tutorialKind { get; set; }

    /// <summary>The turn at which the step starts.</summary>
    public int step { get; set; } = AnyTurn;

    /// <summary>The locale key of the bubble's text.</summary>
    public string tutorialText { get; set; } = "";

    public BubblePosition bubblePosition { get; set; }
    public List<Int2> clickableElements { get; set; } = [];
    public List<Int2> highlightableElements { get; set; } = [];
    public bool isHighlightElementsInteractable { get; set; } = true;

    /// <summary>The move allowed from each of the clickable cells, in their order.</summary>
    public List<M3Direction> clickElementActionDirection { get; set; } = [];

    // Targets chosen by kind rather than by cell.
    public bool clickByKind { get; set; }
    public bool highlightByKind { get; set; }
    public bool highlighAllCells { get; set; }
    public M3ElementKind elementKind { get; set; }
    public M3ElementBlockerKind blockerKind { get; set; }
    public M3CellBlockerKind cellBlockerKind { get; set; }

    /// <summary>The board effect that hints at the tap; empty for none.</summary>
    public string ClickAnimation { get; set; } = "Click Effect";

    public string uiElementName { get; set; } = "";
    public string uiElementTag { get; set; } = "";
    public bool enableBlackout { get; set; } = true;
    public M3BoosterKind boosterKind { get; set; } = M3BoosterKind.None;

    /// <summary>Whether the step waits for a tap on the board.</summary>
    public bool AnyClickableElement => clickableElements.Count > 0 || (clickByKind && NamesAKind);

    private bool NamesAKind =>
        elementKind != M3ElementKind.None
        || blockerKind != M3ElementBlockerKind.kNone
        || cellBlockerKind != M3CellBlockerKind.None;
}
