using System.Collections.Concurrent;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.TimeManagement;

namespace Rodidu.Debug.Console;

/// <summary>
/// Opens and closes the developer console (tap sequences on the four screen corners, the tilde key, or Shift with
/// the back-quote key), hands it log lines and mirrors exceptions into it. Log lines may come from any thread: they
/// wait in a thread-safe queue that this helper empties on the main thread at the start of its frame's work.
/// </summary>
public class RodiduDevConsoleHelper : RodiduSingleton<RodiduDevConsoleHelper>
{
    private readonly ConcurrentQueue<Action> _debugLogQueue = new();
    private readonly List<DevConsoleHelperPattern> _consoleHelperPatterns = new();
    private readonly Action<LogEntry> _onLogMessage;
    private readonly bool[] _touchWasDown = new bool[InputSnapshot.MaxTouches];
    private List<ConsoleHelperPatternPosition> _cheatPattern = new();
    private RodiduTimer? _cheatTimeout;
    private RodiduDevConsole? _devConsole;
    private float _patternTimeoutDelay = 0.3f;

    public RodiduDevConsoleHelper() => _onLogMessage = entry => HandleExceptions(entry.Message, entry.StackTrace, entry.Kind);

    /// <summary>The console window this helper serves.</summary>
    public RodiduDevConsole? DevConsole
    {
        get => _devConsole;
        set => _devConsole = value;
    }

    /// <summary>The corner tap zones, in canvas pixels.</summary>
    public Rect BottomLeftBounds { get; set; }
    public Rect TopLeftBounds { get; set; }
    public Rect TopRightBounds { get; set; }
    public Rect BottomRightBounds { get; set; }

    /// <summary>Longest wait between two taps of one sequence, in seconds.</summary>
    public float PatternTimeoutDelay
    {
        get => _patternTimeoutDelay;
        set => _patternTimeoutDelay = value;
    }

    /// <summary>The recognised sequences, tried in this order.</summary>
    public List<DevConsoleHelperPattern> ConsoleHelperPatterns => _consoleHelperPatterns;

    /// <summary>The corner taps so far.</summary>
    public IReadOnlyList<ConsoleHelperPatternPosition> CheatPattern => _cheatPattern;

    /// <summary>Safe from any thread: queues the line for the console and returns at once.</summary>
    public void DisplayLogMessage(string logLevel, string logMessage) =>
        _debugLogQueue.Enqueue(() => ShowLogMessage(logLevel, logMessage));

    public void ShowHideConsole(bool hide)
    {
        if (_devConsole != null) _devConsole.ShowHideConsole(hide);
    }

    public void OpenConsole() => ShowHideConsole(false);

    public void CloseConsole() => ShowHideConsole(true);

    public void ToggleConsole()
    {
        if (_devConsole != null) _devConsole.ToggleConsole();
    }

    public void OnCornerTapped(ConsoleHelperPatternPosition position)
    {
        _cheatTimeout?.Reset(_patternTimeoutDelay);
        _cheatPattern.Add(position);
        CheckForCheatPattern();
    }

    public bool CheckForCheatPattern()
    {
        foreach (var pattern in _consoleHelperPatterns)
        {
            if (!pattern.CheckIsMatch(_cheatPattern)) continue;
            ResetCheatPattern();
            return true;
        }
        return false;
    }

    public void ResetCheatPattern()
    {
        _cheatTimeout?.FinishEarly(silently: true);
        _cheatPattern.Clear();
    }

    /// <summary>Mirrors an exception of the engine log into the console while the debug-mode setting is above None.</summary>
    public void HandleExceptions(string condition, string stackTrace, LogKind type)
    {
        if (type != LogKind.Exception || _devConsole == null) return;
        var settings = RodiduSettingsController.GetInstanceAllowNull();
        if (settings == null || settings.DebugMode <= DebugSetting.None) return;
        _devConsole.DisplayLogMessage("Exception", condition + "\n\nStack Trace:\n" + stackTrace);
    }

    protected override void Awake()
    {
        SetSelfInstance(this);
        _cheatPattern = new List<ConsoleHelperPatternPosition>();
        _cheatTimeout = new RodiduTimer(this, ResetCheatPattern, 0f);
        if (_devConsole != null) _devConsole.GameObject.SetActive(false);
    }

    protected override void OnEnable() => EngineLog.MainThreadMessageLogged += _onLogMessage;

    protected override void OnDisable() => EngineLog.MainThreadMessageLogged -= _onLogMessage;

    protected override void Update()
    {
        while (_debugLogQueue.TryDequeue(out var show)) show();
        CheckCornerTaps();
        var input = World.Current.Input;
        if (IsToggleKeyPressed(input)) ToggleConsole();
    }

    /// <summary>
    /// The tilde key: on layouts where it is a key of its own it arrives as the typed character; on others it is
    /// Shift with the back-quote key. The back-quote key alone does not count.
    /// </summary>
    public static bool IsToggleKeyPressed(InputState input)
    {
        var shift = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
        return (shift && input.WasKeyPressed(Key.BackQuote)) || input.TypedText.Contains('~');
    }

    // Touches in index order, then the mouse as one more contact. A contact that did not just begin (a finger or a
    // button held down) is passed over: the contacts after it and the key check still count in that frame.
    private void CheckCornerTaps()
    {
        var input = World.Current.Input;
        for (var i = 0; i < InputSnapshot.MaxTouches; i++)
        {
            var down = input.IsTouchDown(i);
            var began = down && !_touchWasDown[i];
            _touchWasDown[i] = down;
            if (began) OnContactBegan(input.TouchPosition(i));
        }
        if (input.WasMousePressed(MouseButton.Left)) OnContactBegan(input.MousePosition);
    }

    private void OnContactBegan(Vector2 position)
    {
        if (TryGetCorner(position, out var corner)) OnCornerTapped(corner);
    }

    private bool TryGetCorner(Vector2 point, out ConsoleHelperPatternPosition corner)
    {
        corner = ConsoleHelperPatternPosition.BottomLeft;
        if (BottomLeftBounds.Contains(point)) return true;
        corner = ConsoleHelperPatternPosition.TopLeft;
        if (TopLeftBounds.Contains(point)) return true;
        corner = ConsoleHelperPatternPosition.TopRight;
        if (TopRightBounds.Contains(point)) return true;
        corner = ConsoleHelperPatternPosition.BottomRight;
        return BottomRightBounds.Contains(point);
    }

    // A helper without a console drops its lines.
    private void ShowLogMessage(string logLevel, string logMessage)
    {
        if (_devConsole != null) _devConsole.DisplayLogMessage(logLevel, logMessage);
    }
}
