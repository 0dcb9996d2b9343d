using System.Numerics;
using Engine.Core;
using Engine.Input;
using Rodidu.Debug.Console;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Devtools;

/// <summary>A game world with the developer console placed as a --dev run places it, driven through the keyboard and the pointer.</summary>
public sealed class ConsoleWorld : IDisposable
{
    public ConsoleWorld()
    {
        World = new GameWorld();
        Helper = DevConsoleBuilder.Build();
        Console = Helper.DevConsole!;
        Step();
    }

    public GameWorld World { get; }
    public RodiduDevConsoleHelper Helper { get; }
    public RodiduDevConsole Console { get; }
    public Engine.Hosting.HeadlessHost Host => World.Host;
    public string Output => Console.ConsoleOutput;

    public void Step(float seconds = 1f / 60f) => Host.Step(seconds);

    /// <summary>Shift and the back-quote key, as the tilde is typed on most keyboards.</summary>
    public void PressTilde()
    {
        Host.SetKey(Key.LeftShift, true);
        Host.SetKey(Key.BackQuote, true);
        Host.Input.TypedText.Append('~');
        Step();
        Host.SetKey(Key.BackQuote, false);
        Host.SetKey(Key.LeftShift, false);
        Step();
    }

    public void Open()
    {
        if (!Console.IsOpen) PressTilde();
    }

    /// <summary>Types the line into the open console and presses Enter.</summary>
    public void Enter(string line)
    {
        Open();
        Host.Input.TypedText.Append(line);
        Step();
        Host.TapKey(Key.Enter);
    }

    /// <summary>The output written by the last entered line, from its echo on.</summary>
    public string LastAnswer
    {
        get
        {
            var echo = Output.LastIndexOf("\n\n> ", StringComparison.Ordinal);
            return echo < 0 ? Output : Output[echo..];
        }
    }

    public void TapAt(Vector2 position, float secondsAfter = 1f / 60f)
    {
        Host.SetMouse(position, leftDown: true);
        Step();
        Host.SetMouse(position, leftDown: false);
        Step(secondsAfter);
    }

    public void TapCorner(ConsoleHelperPatternPosition corner, float secondsAfter = 1f / 60f) => TapAt(CornerPoint(corner), secondsAfter);

    public static Vector2 CornerPoint(ConsoleHelperPatternPosition corner) => corner switch
    {
        ConsoleHelperPatternPosition.BottomLeft => new Vector2(20f, 1060f),
        ConsoleHelperPatternPosition.TopLeft => new Vector2(20f, 20f),
        ConsoleHelperPatternPosition.TopRight => new Vector2(1900f, 20f),
        _ => new Vector2(1900f, 1060f),
    };

    public void Dispose() => World.Dispose();
}
