using Engine.Hosting;
using Rodidu.Storage;

// Writes the save file "harness" in the given data folder over and over through the real storage code: each save
// holds a counter, carried on from the file's last complete save, and a hundred entries stamped with it. Prints
// "ready" once the first save of this run is on disk, then runs until it is killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveWriterHarness <data folder>");
    return 2;
}

using var host = new HeadlessHost(new EngineOptions { DataPath = args[0] });
var storage = RodiduStorageController.Instance;
var first = storage.GetLong("harness", "counter") + 1;
for (var counter = first; ; counter++)
{
    for (var i = 0; i < 100; i++) storage.SetString("harness", "entry_" + i, "stamp " + counter + " " + new string('x', i));
    storage.SetLong("harness", "counter", counter);
    if (counter == first) Console.Out.WriteLine("ready");
}
