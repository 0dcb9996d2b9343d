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
BenchmarkSwitcher.FromAssembly(typeof(Slamfall.Bench.SaveFileBenchmarks).Assembly).Run(args);
