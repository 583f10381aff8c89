/*
 * Edits and measures a curve whose control points live in Data and whose shape comes from a math
 * provider picked by Type. SetupMathProvider makes the provider on enable and on every Type
 * assignment; before that, the length reads 0 and handles count as not movable. Point edits end in
 * Set or Add, which write local-space values to Data and then re-measure the curve unless the
 * caller passes rebuild as false.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Splines;

/// <summary>A curve through control points in its object's local space.</summary>
public sealed partial class Spline : Component
{
    [Copied]
    private SplineMathProviderType _type;

    private SplineMathProvider? _mathProvider;

    public SplineData Data { get; } = new();

    public SplineMode Mode { get; set; }

    public SplineMathProviderType Type
    {
        get => _type;
        set
        {
            _type = value;
            SetupMathProvider();
        }
    }

    /// <summary>
    /// A closed spline counts its first point twice: three stored points give 4, and index 3 reads
    /// and writes point 0.
    /// </summary>
    public int PointsCount => Data.PointsCount;

    public void SetupMathProvider()
    {
        // A provider already of the wanted kind is kept, so the check below returns without
        // measuring. Enabling the object again therefore does not pick up edits made with rebuild
        // false; those still need Rebuild.
        var provider = _type switch
        {
            SplineMathProviderType.Bezier => _mathProvider as BezierMathProvider
                ?? (SplineMathProvider)new BezierMathProvider(Data),
            SplineMathProviderType.CatmullRom => _mathProvider as CatmullRomMathProvider
                ?? new CatmullRomMathProvider(Data),
            _ => throw new InvalidOperationException("Unknown spline math provider."),
        };
        if (provider == _mathProvider)
            return;
        _mathProvider = provider;
        Rebuild();
    }

    /// <summary>Measures the curve anew. Until then, lengths and distances are those from before a change.</summary>
    public void Rebuild() => _mathProvider?.Rebuild();

    public float GetLength() => _mathProvider?.Length ?? 0f;

    public bool IsPointTangent0Movable(int index) => _mathProvider?.IsPointTangent0Movable(index) ?? false;

    public bool IsPointTangent1Movable(int index) => _mathProvider?.IsPointTangent1Movable(index) ?? false;

    public Vector3 GetPointPosition(int index) => Object.ToWorld(Data.GetPoint(index).Position);

    /// <summary>
    /// Only the position is replaced. Handles are stored as offsets from it, so they move along
    /// with the point.
    /// </summary>
    public void SetPointPosition(int index, Vector3 position, bool rebuild = true) =>
        Set(index, Data.GetPoint(index) with { Position = Object.ToLocal(position) }, rebuild);

    /// <summary>
    /// Takes world values and replaces the whole point, so handles passed as zero erase the old
    /// ones.
    /// </summary>
    public void SetPoint(
        int index,
        Vector3 point,
        Vector3 tangent0Offset,
        Vector3 tangent1Offset,
        bool rebuild = true
    ) => Set(index, SplinePoint.Create(Object, point, tangent0Offset, tangent1Offset), rebuild);

    public void SetLocalPoint(
        int index,
        Vector3 point,
        Vector3 tangent0Offset,
        Vector3 tangent1Offset,
        bool rebuild = true
    ) => Set(index, SplinePoint.CreateLocal(point, tangent0Offset, tangent1Offset), rebuild);

    /// <summary>
    /// When adding many points, pass rebuild as false and call Rebuild once at the end, since each
    /// one walks every segment again in Data.Resolution chords.
    /// </summary>
    public void AddPoint(
        Vector3 point,
        Vector3 tangent0Offset = default,
        Vector3 tangent1Offset = default,
        bool rebuild = true
    ) => Add(SplinePoint.Create(Object, point, tangent0Offset, tangent1Offset), rebuild);

    public void AddLocalPoint(
        Vector3 point,
        Vector3 tangent0Offset = default,
        Vector3 tangent1Offset = default,
        bool rebuild = true
    ) => Add(SplinePoint.CreateLocal(point, tangent0Offset, tangent1Offset), rebuild);

    public void Invert(bool rebuild = true)
    {
        // Segment lengths are stored in order along the curve, so reversing the points leaves them
        // mismatched until a rebuild.
        Data.Invert();
        RebuildIf(rebuild);
    }

    protected override void OnEnable() => SetupMathProvider();

    private void Set(int index, SplinePoint point, bool rebuild)
    {
        Data.SetPoint(index, point);
        RebuildIf(rebuild);
    }

    private void Add(SplinePoint point, bool rebuild)
    {
        Data.AddPoint(point);
        RebuildIf(rebuild);
    }

    private void RebuildIf(bool rebuild)
    {
        if (rebuild)
            Rebuild();
    }
}
