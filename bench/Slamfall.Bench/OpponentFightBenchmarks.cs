using BenchmarkDotNet.Attributes;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Bench;

/// <summary>
/// A campaign opponent's fight as the game has it (<see cref="SteadyFight"/>: the roster's scenes, HUD, bubbles,
/// camera and coach lessons; the opponent down again and again, the player punching every 20 frames): the bytes a
/// steady fight frame allocates. One operation is one frame.
/// </summary>
[MemoryDiagnoser]
public class OpponentFightBenchmarks
{
    internal const int FramesPerInvoke = 1000;

    /// <summary>The campaign's opponents, in its order.</summary>
    internal static CharacterType[] Campaign => FightMenuDialog.DefaultCharacterTypes;

    private SteadyFight? _fight;

    // By name: the generated benchmark project sees the bench's own types only.
    [ParamsSource(nameof(Opponents))]
    public string Opponent { get; set; } = nameof(CharacterType.VodaZivore);

    public static IEnumerable<string> Opponents => Campaign.Select(static o => o.ToString());

    [GlobalSetup]
    public void Setup()
    {
        _fight = new SteadyFight(Enum.Parse<CharacterType>(Opponent));
        _fight.Frames(300);
    }

    /// <summary>Where the fight stands: its state and the knock-downs so far.</summary>
    internal string Describe() => _fight!.Describe();

    [GlobalCleanup]
    public void Cleanup() => _fight?.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void FightFrames() => _fight!.Frames(FramesPerInvoke);
}
