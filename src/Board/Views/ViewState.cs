namespace Zentor.Board.Views;

/// <summary>What an element's holder is doing, and what a view's timed completion is about.</summary>
public enum ViewState
{
    None = 0,
    Show = 1,
    Idle = 2,
    IdleToSelect = 3,
    Selected = 4,
    SelectToIdle = 5,
    Fall = 6,
    FallEnd = 7,
    SlideRight = 8,
    SlideLeft = 9,
    Damage = 10,
    Destroy = 11,
    Swap = 12,
    Tap = 13,
}
