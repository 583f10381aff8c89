namespace Quorvel.Platform.Rendering;

/// <summary>
/// Follows the textures bound to each unit of an OpenGL context and tells which draws come after a change of them: the
/// draws that shared texture pages could merge. The first draw of a frame always counts, since the driver begins each
/// frame's state anew.
/// </summary>
internal sealed class TextureSwitches
{
    private const int Units = 32;

    private readonly uint[] _bound = new uint[Units];
    private readonly uint[] _drawnWith = new uint[Units];
    private int _unit;
    private bool _rebound;
    private bool _drawnInFrame;

    /// <summary>Draws in the frame so far.</summary>
    public int Draws { get; private set; }

    /// <summary>Draws in the frame so far whose textures differ from the draw's before.</summary>
    public int Switches { get; private set; }

    /// <summary>Textures bound in the frame so far, each binding counted, even of the texture already bound.</summary>
    public int Binds { get; private set; }

    /// <param name="unit">The unit's number, from 0, as glActiveTexture's argument less GL_TEXTURE0.</param>
    public void Activate(int unit) => _unit = unit;

    public void Bind(uint texture)
    {
        Binds++;
        if ((uint)_unit >= Units || _bound[_unit] == texture)
            return;
        _bound[_unit] = texture;
        _rebound = true;
    }

    public void Draw()
    {
        Draws++;
        if (_drawnInFrame && !(_rebound && !_bound.AsSpan().SequenceEqual(_drawnWith)))
            return;
        Switches++;
        _bound.CopyTo(_drawnWith, 0);
        (_drawnInFrame, _rebound) = (true, false);
    }

    /// <summary>Starts the next frame's counts. What stays bound stays bound.</summary>
    public void EndFrame() => (Draws, Switches, Binds, _drawnInFrame) = (0, 0, 0, false);
}
