using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Slamfall.Bench.SaveFileBenchmarks).Assembly).Run(args);
