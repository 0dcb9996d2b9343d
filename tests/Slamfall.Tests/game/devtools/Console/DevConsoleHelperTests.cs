/*
 * Drives the console helper with simulated corner taps, keys and log calls, then checks which
 * patterns fired and whether the console opened. Tests of the matching itself replace the helper's
 * patterns with ones that record their names; the others use the patterns the helper comes with.
 * Input takes effect when the world runs a frame, so tests that set keys or touches by hand step
 * the world before checking.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Rodidu.Debug.Console;
using Rodidu.Storage.Settings;
using static Rodidu.Debug.Console.ConsoleHelperPatternPosition;

namespace Slamfall.Tests.Devtools.Console;

public sealed class DevConsoleHelperTests : IDisposable
{
    private readonly ConsoleWorld _world = new();
    /// <summary>
    /// Names of the patterns that fired, in firing order; it stays empty unless UsePatterns has
    /// installed the recording patterns.
    /// </summary>
    private readonly List<string> _fired = new();

    public void Dispose() => _world.Dispose();

    private RodiduDevConsoleHelper Helper => _world.Helper;

    /// <summary>
    /// Clears the existing patterns first, so that none of them can match and empty the taps. The
    /// order given is the order in the helper's list, which decides between two patterns that match
    /// together.
    /// </summary>
    private void UsePatterns(params (string Name, ConsoleHelperPatternPosition[] Taps)[] patterns)
    {
        Helper.ConsoleHelperPatterns.Clear();
        foreach (var (name, taps) in patterns) Helper.ConsoleHelperPatterns.Add(new DevConsoleHelperPattern(taps, () => _fired.Add(name)));
    }

    /// <summary>
    /// Each row gives the pattern, the taps and whether they match. The third has the right ending
    /// but too few taps for its pattern, and the empty pattern is matched by any tap.
    /// </summary>
    public static TheoryData<ConsoleHelperPatternPosition[], ConsoleHelperPatternPosition[], bool> Sequences => new()
    {
        // The taps only have to end with the pattern.
        { [TopLeft, TopRight], [BottomLeft, TopLeft, TopRight], true },
        { [TopLeft, TopRight], [TopRight, TopLeft], false },
        { [TopLeft, TopRight, BottomRight], [TopRight, BottomRight], false },
        { [], [BottomRight], true },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_pattern_matches_when_the_corner_taps_end_with_it_and_a_match_empties_the_taps(
        ConsoleHelperPatternPosition[] pattern, ConsoleHelperPatternPosition[] taps, bool matches)
    {
        UsePatterns(("pattern", pattern));

        foreach (var tap in taps) _world.TapCorner(tap);

        Assert.Equal(matches, _fired.Count == 1);
        // A match leaves no taps behind, while without one they all stay: TopRight, TopLeft
        // against the reversed pattern leaves 2.
        Assert.Equal(matches ? 0 : taps.Length, Helper.CheatPattern.Count);
    }

    [Fact]
    public void When_two_patterns_match_only_the_first_fires()
    {
        UsePatterns(("first", [TopLeft, TopRight]), ("second", [TopRight]));

        _world.TapCorner(TopLeft);
        _world.TapCorner(TopRight);

        Assert.Equal(["first"], _fired);
    }

    /// <summary>
    /// The pause falls between the first and second taps of the opening pattern. After 0.2 the four
    /// still count as one sequence; after 0.4 the first is lost and the remaining three are not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.4f, false)]
    public void Each_tap_of_a_pattern_must_follow_the_last_within_the_time_out(float pause, bool opens)
    {
        _world.TapCorner(BottomLeft);
        _world.TapCorner(TopLeft, secondsAfter: pause);
        _world.TapCorner(TopRight);
        _world.TapCorner(BottomRight);

        Assert.Equal(opens, _world.Console.IsOpen);
    }

    [Fact]
    public void Taps_outside_the_corners_are_ignored_and_the_clockwise_pattern_opens_and_closes_the_console()
    {
        ConsoleHelperPatternPosition[] clockwise = [BottomLeft, TopLeft, TopRight, BottomRight];
        _world.TapAt(new Vector2(960f, 540f));
        Assert.Empty(Helper.CheatPattern);

        foreach (var corner in clockwise) _world.TapCorner(corner);
        Assert.True(_world.Console.IsOpen);
        // The match that opened the console emptied the taps, so closing it takes the full round
        // again.
        foreach (var corner in clockwise) _world.TapCorner(corner);
        Assert.False(_world.Console.IsOpen);
    }

    /// <summary>
    /// The tilde counts as typed text, whatever key made it, while back quote is read as a key and
    /// needs shift held with it.
    /// </summary>
    [Theory]
    [InlineData(true, true, "", true)]
    [InlineData(false, false, "~", true)]
    [InlineData(false, true, "", false)]
    [InlineData(true, false, "", false)]
    public void Tilde_or_shift_with_back_quote_toggles_the_console_but_back_quote_alone_does_not(bool shift, bool backQuote, string typed, bool toggles)
    {
        _world.Host.SetKey(Key.RightShift, shift);
        _world.Host.SetKey(Key.BackQuote, backQuote);
        _world.Host.Input.TypedText.Append(typed);
        _world.Step();

        Assert.Equal(toggles, _world.Console.IsOpen);
    }

    [Fact]
    public void A_contact_held_down_is_passed_over_while_a_new_tap_and_the_key_still_count_that_frame()
    {
        UsePatterns(("corner", [TopRight]));
        _world.Host.Input.TouchscreenPresent = true;
        _world.Host.Input.TouchDown[0] = true;
        _world.Host.Input.TouchPositions[0] = new Vector2(960f, 540f);
        _world.Host.SetMouse(new Vector2(960f, 540f), leftDown: true);
        // This frame makes the first contact an old one, so in the next frame only the second
        // contact is a new tap.
        _world.Step();

        _world.Host.Input.TouchDown[1] = true;
        _world.Host.Input.TouchPositions[1] = ConsoleWorld.CornerPoint(TopRight);
        _world.PressTilde();

        Assert.Equal(["corner"], _fired);
        Assert.True(_world.Console.IsOpen);
    }

    [Fact]
    public void Log_lines_from_any_thread_reach_the_console_on_the_next_frame()
    {
        var worker = new Thread(() => Helper.DisplayLogMessage("LogWarning", "from a worker"));
        worker.Start();
        // The worker has finished before the output is checked, so the missing line shows that it
        // waits for a frame and not that the thread was slow.
        worker.Join();
        Assert.DoesNotContain("from a worker", _world.Output);

        _world.Step();

        Assert.EndsWith("\n[LogWarning]: from a worker", _world.Output);
    }

    [Theory]
    [InlineData(DebugSetting.None, false)]
    [InlineData(DebugSetting.Exception, true)]
    public void Exceptions_are_mirrored_with_their_stack_trace_only_above_debug_mode_none(DebugSetting mode, bool shown)
    {
        RodiduSettingsController.Instance.DebugMode = mode;
        var worker = new Thread(() => EngineLog.LogException(Thrown()));
        worker.Start();
        worker.Join();

        _world.Step();

        Assert.Equal(shown, _world.Output.Contains("[Exception]: InvalidOperationException: the bell rang early\n\nStack Trace:\n", StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws and catches the exception because .NET fills in a stack trace only on throwing; one
    /// that was merely constructed would have none to show.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the bell rang early");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
