using System.Globalization;
using Hearthline.WindowBench;

// Runs the window host uncapped on four scenes in one process, so they compare under the same load of the machine:
// a few cubes (the baseline), the first level while a script plays it, the level with sixteen times its objects, and
// the fullest level at its busiest.
// usage: WindowBench [FRAMES] [ROUNDS]
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1200;
var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2;
var results = new List<Measurement>();
for (var round = 1; round <= rounds; round++)
{
    results.Add(Scenarios.Cubes(frames));
    results.Add(Scenarios.Level(frames, copies: 1));
    results.Add(Scenarios.Level(frames, copies: 16));
    results.Add(Scenarios.BusyLevel(frames));
}

Report.Print(results, rounds);
