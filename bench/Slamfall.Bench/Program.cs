using BenchmarkDotNet.Running;

if (args.Length >= 1 && args[0] == "--allocations")
{
    Slamfall.Bench.AllocationProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200_000,
        args.Length > 2 ? args[2] : null);
    return;
}
if (args.Length >= 1 && args[0] == "--match-cpu")
{
    Slamfall.Bench.MatchCpuProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 12);
    return;
}
// In this process: the default toolchain generates and rebuilds a project per benchmark, which times out on a loaded
// machine. The command line's own switch, so a job it names (--job short) runs in this process too.
string[] inProcess = args.Contains("--inProcess") || args.Contains("-i") ? args : [.. args, "--inProcess"];
BenchmarkSwitcher.FromAssembly(typeof(Slamfall.Bench.SaveFileBenchmarks).Assembly).Run(inProcess);
