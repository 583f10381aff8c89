using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Board.Views;

/// <summary>Fits the board into the panel that the screen keeps for it, and other small shared operations.</summary>
/// <remarks>Spawner offsets are the room needed outside the board: above, to the right, below and to the left.</remarks>
public static class MatchTools
{
    private const int Top = 0;
    private const int Right = 1;
    private const int Bottom = 2;
    private const int Left = 3;
    private const float CanvasFactor = 0.01f;

    public static Vector3 CalcBoardScaleToFitUI(
        UIRect ui,
        Camera camera,
        int rows,
        int columns,
        Vector2 cellSize,
        float borderOffset,
        IReadOnlyList<float> spawnerOffsets
    )
    {
        var room = ToWorld(camera, ui.WorldPoint(Vector2.One)) - ToWorld(camera, ui.WorldPoint(Vector2.Zero));
        var spawners = new Vector2(
            spawnerOffsets[Left] + spawnerOffsets[Right],
            spawnerOffsets[Top] + spawnerOffsets[Bottom]
        );
        var fit = room / (cellSize * new Vector2(columns, rows) + new Vector2(2f * borderOffset) + spawners);
        var scale = MathF.Min(fit.X, fit.Y);
        return new Vector3(scale, scale, 1f);
    }

    /// <summary>The panel's position, shifted away from the sides that carry spawners.</summary>
    public static Vector3 CalcBoardPositionToFitUI(
        UIRect ui,
        Camera camera,
        Vector3 scale,
        IReadOnlyList<float> spawnerOffsets
    )
    {
        var shift = new Vector2(
            spawnerOffsets[Left] - spawnerOffsets[Right],
            spawnerOffsets[Bottom] - spawnerOffsets[Top]
        );
        return (ToWorld(camera, ui.Object.Position.XY) + scale.XY * shift / 2f).WithZ(0f);
    }

    /// <summary>A world vector in hundreds of the canvas's units.</summary>
    public static Vector3 TransformVectorWorldToCanvas(Camera camera, Canvas canvas, Vector3 vector)
    {
        var offset = camera.WorldToScreen(vector) - camera.WorldToScreen(Vector3.Zero);
        return canvas.Object.ToLocalVector(offset) * CanvasFactor;
    }

    /// <summary>Turns an object that is placed for downward gravity round its parent, to suit this gravity.</summary>
    public static void SetGravity(SceneObject transform, M3Direction gravity)
    {
        transform.LocalPosition = gravity.Rotate(transform.LocalPosition);
        transform.LocalRotation = gravity.Rotate(transform.LocalRotation);
    }

    /// <summary>A coin flip that follows the board's seed.</summary>
    public static bool GetRandomBool() => M3EngineRandom.Instance.Range(0, 2) == 1;

    // Every canvas is laid out in screen pixels.
    private static Vector2 ToWorld(Camera camera, Vector2 point) => camera.ScreenToWorld(point).XY;
}
