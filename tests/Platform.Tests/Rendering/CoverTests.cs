using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class CoverTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void ACameraThatDoesNotDrawStillKeepsItsSubjectFromTheOthers()
    {
        Square(Color.White, -10).Size = new Vector2(4f);
        var board = SceneObject.Create("Board");
        Square(Red, parent: board);
        var texture = new RenderTexture();
        var aside = SceneObject
            .Create("Aside")
            .Add(
                new Camera
                {
                    Subject = board,
                    TargetTexture = texture,
                    Draws = false,
                }
            );

        Assert.Equal("FFFFFF", _studio.At((0, 0)));
        Assert.Null(texture.Surface);
        aside.Draws = true;
        Assert.Equal("FFFFFF", _studio.At((0, 0)));
        Assert.NotNull(texture.Surface);
    }
}
