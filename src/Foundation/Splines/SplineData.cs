using Quorvel.Platform.Scenes;

namespace Quorvel.Splines;

/// <summary>The control points of a spline. A closed one has a virtual last point that is its first.</summary>
[Copied]
public sealed class SplineData
{
    [Copied]
    private readonly List<SplinePoint> _points = [];

    [Copied]
    private int _resolution = 30;

    public bool Closed { get; set; }

    /// <summary>The chords in each segment by which lengths and distances are measured.</summary>
    public int Resolution
    {
        get => _resolution;
        set => _resolution = Math.Max(value, 1);
    }

    public int PointsCount => Closed && _points.Count > 0 ? _points.Count + 1 : _points.Count;

    public SplinePoint GetPoint(int index) => _points[StoredIndex(index)];

    public void SetPoint(int index, SplinePoint point) => _points[StoredIndex(index)] = point;

    public void AddPoint(SplinePoint point) => _points.Add(point);

    public void InsertPoint(int index, SplinePoint point) => _points.Insert(index, point);

    public void RemovePoint(int index) => _points.RemoveAt(StoredIndex(index));

    /// <summary>Makes the same curve run the other way.</summary>
    public void Invert()
    {
        _points.Reverse();
        for (var i = 0; i < _points.Count; i++)
            _points[i] = new SplinePoint(_points[i].Position, _points[i].TangentOffset1, _points[i].TangentOffset0);
    }

    private int StoredIndex(int index) => Closed && index == _points.Count ? 0 : index;
}
