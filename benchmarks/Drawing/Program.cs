using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using SkiaSharp;
using Zentor.Benchmarks;
using Zentor.Benchmarks.Drawing;

// `images [upright] [way...]` times a thousand images in a real OpenGL window instead, `blow [games[@seed]] [folder]`
// the final blow's frames, `fade` a faded board composed whole or where it was drawn, `uploads` rasters of the win
// banner's sizes sent to the GPU, `fill` the driver's fill of a screen's pixels in each way of drawing them, and
// `compare before after` counts the pixels that differ between two folders of pictures, and `crop before after x y
// width height out` puts a rectangle of two pictures side by side, magnified.
InvariantFigures.Use();
switch (args)
{
    case ["images", .. var ways]:
        return ImageCost.Run(ways);
    case ["blow", .. var blow]:
        return BlowCost.Run(blow);
    case ["fade"]:
        return FadeCost.Run();
    case ["uploads"]:
        return UploadCost.Run();
    case ["fill"]:
        return FillCost.Run();
    case ["compare", var before, var after]:
        return BlowCost.Compare(before, after);
    case ["crop", var before, var after, var x, var y, var width, var height, var path]:
        return BlowCost.Crop(
            before,
            after,
            SKRectI.Create(int.Parse(x), int.Parse(y), int.Parse(width), int.Parse(height)),
            path
        );
}

// In process, because the benchmarks read the art that lies beside this executable.
var config = DefaultConfig
    .Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault())
    .AddDiagnoser(MemoryDiagnoser.Default)
    .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "reports"));
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length > 0 ? args : ["--filter", "*"], config);
return 0;
