using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Rodidu.Debug.Console;

namespace Slamfall.Bench;

/// <summary>
/// The developer console at its 65,536-character limit: one log line added (the whole output is copied and cut, and
/// the view lays out its visible lines again on the next frame), and frames of the open console with nothing new.
/// </summary>
[MemoryDiagnoser]
public class DevConsoleBenchmarks
{
    private HeadlessHost? _host;
    private RodiduDevConsole? _console;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { DeveloperTools = true });
        var helper = DevConsoleBuilder.Build();
        helper.OpenConsole();
        _console = helper.DevConsole!;
        _console.DisplayConsoleMessage(string.Concat(Enumerable.Repeat("[Log]: a line of the log at verbose level, as the game writes many\n", 1100)));
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void LogLineOnAFullOutputThenAFrame()
    {
        _console!.DisplayLogMessage("Log", "RodiduDevConsole benchmark line");
        _host!.Step();
    }

    [Benchmark(OperationsPerInvoke = 100)]
    public void HundredFramesOpenAndUnchanged() => _host!.RunFrames(100);
}
