using Zentor.Board.Model.Geometry;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>A cell and its eight neighbours drawn as three rows of three, "/" between rows; '#' is open.</summary>
internal readonly struct Neighbourhood(string picture)
{
    private readonly string[] _rows = picture.Split('/');

    public bool Centre => Open(1, 1);

    public TileConnections Connections =>
        new(Open(1, 0), Open(1, 2), Open(0, 1), Open(2, 1), Open(0, 0), Open(0, 2), Open(2, 0), Open(2, 2));

    private bool Open(int row, int column) => _rows[row][column] == '#';
}
