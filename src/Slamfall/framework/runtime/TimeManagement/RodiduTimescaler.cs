using System.Globalization;
using Engine.Core;
using Rodidu.Audio;
using Rodidu.Utils.Collections;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.TimeManagement.Events;

namespace Rodidu.Utils.TimeManagement;

/// <summary>
/// The only writer of the global time scale. Slow-motion requests are kept by priority and age in real time; each
/// frame the active one, the lowest priority value among those that have started and whose owner is enabled or gone,
/// sets the time scale (1 with none, and while paused, when nothing ages). Leaving and regaining normal speed play a
/// sound.
/// </summary>
public class RodiduTimescaler : RodiduSingleton<RodiduTimescaler>
{
    public const float DefaultTimescale = 1f;

    public bool Initialized;
    public bool Paused;

    private readonly List<Timescale> _expired = new();
    // The requests kept are copies of the events heard (those are reused); ended ones serve the next request.
    private readonly Stack<Timescale> _spareRequests = new();
    private float _lastTimescaleFactor = 1f;
    private float _desiredTimescaleFactor = 1f;
    private PriorityStack<Timescale, int> _timescaleEvents = new();

    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        Time.TimeScale = DefaultTimescale;
        _timescaleEvents = new PriorityStack<Timescale, int>();
    }

    public void OnTimescaleEvent(Timescale matchEvent)
    {
        if (matchEvent is null) return;
        var request = _spareRequests.Count > 0 ? _spareRequests.Pop() : new Timescale(null);
        request.CopyFrom(matchEvent);
        _timescaleEvents.Push(request, request.Priority);
        UpdateTimescale();
    }

    public void SetTimescale(Behaviour? obj, int numberOfFrames = 1, float timescaleFactor = 0.15f, int priority = Timescale.DEFAULT_TIMESCALE_PRIORITY, bool playSound = true) =>
        OnTimescaleEvent(new Timescale(obj, numberOfFrames, timescaleFactor, priority, playSound));

    public void ClearTimescales()
    {
        foreach (var request in _timescaleEvents)
            if (request is not null) _spareRequests.Push(request);
        _timescaleEvents.Clear();
        Time.TimeScale = DefaultTimescale;
    }

    public Timescale? GetActiveTimescale()
    {
        foreach (var request in _timescaleEvents)
        {
            if (request is null || request.ElapsedTime <= 0f) continue;
            if (request.Object.IsNull() || request.Object.Enabled) return request;
        }
        return null;
    }

    public float GetActiveTimescaleFactor() => GetActiveTimescale()?.TimescaleFactor ?? DefaultTimescale;

    protected override void Awake() => Initialize();

    protected override void OnEnable() => Timescale.Listeners += OnTimescaleEvent;

    protected override void OnDisable() => Timescale.Listeners -= OnTimescaleEvent;

    protected override void Update() => UpdateTimescale();

    private void UpdateTimescale()
    {
        if (Paused || _timescaleEvents.IsEmpty)
        {
            Time.TimeScale = DefaultTimescale;
            return;
        }
        // The request active before ageing decides on sounds: so the slow-down sound plays whatever the new
        // request says, and the speed-up sound is skipped when the request that just ended asked for silence.
        var before = GetActiveTimescale();
        var silent = before is not null && !before.PlaySound;
        _lastTimescaleFactor = before?.TimescaleFactor ?? DefaultTimescale;
        UpdateTimescaleEvents(Time.UnscaledDeltaTime);
        _desiredTimescaleFactor = GetActiveTimescaleFactor();
        Time.TimeScale = _desiredTimescaleFactor;

        var slowingDown = _lastTimescaleFactor > _desiredTimescaleFactor && IsApproximatelyOne(_lastTimescaleFactor);
        var speedingUp = !slowingDown && _lastTimescaleFactor < _desiredTimescaleFactor && IsApproximatelyOne(_desiredTimescaleFactor);
        if (!slowingDown && !speedingUp) return;
        if (!silent) SoundController.Instance.PlaySound(slowingDown ? "Generic/time_slow_down" : "Generic/time_speed_up");
        RodiduDebug.Log((slowingDown ? "Start Timescale: " : "End Timescale: ") + Time.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
    }

    private void UpdateTimescaleEvents(float deltaTime)
    {
        foreach (var request in _timescaleEvents)
        {
            if (request is null)
            {
                RodiduDebug.LogWarning("RodiduTimescaler.UpdateTimescaleEvents, null Timescale event detected!");
                continue;
            }
            request.ElapsedTime += deltaTime;
            if (request.Duration <= request.ElapsedTime) _expired.Add(request);
        }
        foreach (var request in _expired)
        {
            _timescaleEvents.RemoveElement(request);
            _spareRequests.Push(request);
        }
        _expired.Clear();
    }

    private static bool IsApproximatelyOne(float x) => FloatComparison.Approximately(1f, x);
}
