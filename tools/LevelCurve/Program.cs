// Reads the playtest's lines for the pack's levels, and writes the table and the chart of docs/levels.md.
// Run it from the repository's root. It fails when a level is outside its band.
using Zentor.LevelCurve;

const string Page = "docs/levels.md";
const string Picture = "docs/images/level-curve.svg";

var levels = MeasuredPack.Read(Console.In);
File.WriteAllText(Page, LevelTable.PutInto(File.ReadAllText(Page), levels));
CurveChart.Draw(levels).Save(Picture);

var strays = levels.FindAll(level => !level.Band.Holds(level.WinPercent));
foreach (var level in strays)
    Console.Error.WriteLine($"Level {level.Number} is won {level.WinPercent}% of the time, outside {level.Band}.");
return strays.Count == 0 ? 0 : 1;
