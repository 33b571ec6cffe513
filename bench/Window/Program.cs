using System.Globalization;
using Hearthline.WindowBench;

// Runs the window host uncapped on four scenes in one process, so they compare under the same load of the machine:
// a few cubes (the baseline), the first level while a script plays it, the level with sixteen times its objects, and
// the fullest level at its busiest.
// usage: WindowBench [FRAMES] [ROUNDS] [SCENES], SCENES a comma-separated choice of cubes, level, x16 and busy (all by default)
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1200;
var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2;
var scenes = args.Length > 2 ? args[2].Split(',') : ["cubes", "level", "x16", "busy"];
var results = new List<Measurement>();
for (var round = 1; round <= rounds; round++)
{
    foreach (var scene in scenes)
    {
        results.Add(scene switch
        {
            "cubes" => Scenarios.Cubes(frames),
            "level" => Scenarios.Level(frames, copies: 1),
            "x16" => Scenarios.Level(frames, copies: 16),
            "busy" => Scenarios.BusyLevel(frames),
            _ => throw new ArgumentException($"Unknown scene '{scene}': choose from cubes, level, x16 and busy."),
        });
    }
}

Report.Print(results, rounds);
