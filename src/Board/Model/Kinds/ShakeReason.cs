namespace Zentor.Board.Model.Kinds;

/// <summary>The blast that shakes the camera.</summary>
public enum ShakeReason
{
    None = -1,
    Kite = 0,
    Evobomb2 = 1,
    Evobomb3 = 2,
    Evobomb4 = 3,
    Spring = 4,
    Combo = 5,
}
