using Engine.Hosting;
using Rodidu.Storage;

// Writes the save file "harness" in the given data folder over and over through the real storage code: each save
// holds a counter, carried on from the file's last complete save, and a hundred entries stamped with it. With "steps",
// it writes the files "harness_a" and "harness_b" instead, both with the same counter in one save step each time.
// Prints "ready" once the first save of this run is on disk, then runs until it is killed.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "steps"))
{
    Console.Error.WriteLine("usage: SaveWriterHarness <data folder> [steps]");
    return 2;
}

using var host = new HeadlessHost(new EngineOptions { DataPath = args[0] });
var storage = RodiduStorageController.Instance;
var steps = args.Length == 2;
var first = storage.GetLong(steps ? "harness_a" : "harness", "counter") + 1;
for (var counter = first; ; counter++)
{
    if (steps)
    {
        using var step = storage.BeginStep("harness");
        foreach (var file in (string[])["harness_a", "harness_b"])
        {
            for (var i = 0; i < 20; i++) storage.SetString(file, "entry_" + i, "stamp " + counter + " " + new string('x', i));
            storage.SetLong(file, "counter", counter);
        }
    }
    else
    {
        for (var i = 0; i < 100; i++) storage.SetString("harness", "entry_" + i, "stamp " + counter + " " + new string('x', i));
        storage.SetLong("harness", "counter", counter);
    }
    if (counter == first) Console.Out.WriteLine("ready");
}
