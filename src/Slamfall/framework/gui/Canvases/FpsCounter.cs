using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI;

/// <summary>Shows the frame rate measured over the last frames, against the target, in a label on its object.</summary>
public class FpsCounter : Behaviour
{
    public int MaxFrames = 60;

    // A ring of the last frame times and their running sum: no list shifting, no garbage per frame.
    private float[] _frameTimes = [];
    private int _count;
    private int _next;
    private double _sum;
    private Label? _textRenderer;

    public static FpsCounter? Instance { get; private set; }

    private static float lastFPSCalculated;

    internal static void ResetStatics()
    {
        Instance = null;
        lastFPSCalculated = 0f;
    }

    public static float GetCurrentFPS() => lastFPSCalculated;

    protected override void Awake()
    {
        if ((Instance != null && Instance != this) || Transform.Parent == null)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        KeepAcrossSceneLoads(Transform.Parent.GameObject);
        if (_textRenderer == null) _textRenderer = GetComponent<Label>();
        lastFPSCalculated = 0f;
        _frameTimes = new float[Math.Max(1, MaxFrames)];
        _count = 0;
        _next = 0;
        _sum = 0;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        AddFpsFrame();
        CalculateFPS();
    }

    public void AddFpsFrame()
    {
        if (_frameTimes.Length == 0) return;
        var dt = Time.UnscaledDeltaTime;
        // A full ring drops its oldest entry, which the new one overwrites.
        if (_count == _frameTimes.Length) _sum -= _frameTimes[_next];
        else _count++;
        _frameTimes[_next] = dt;
        _sum += dt;
        _next = (_next + 1) % _frameTimes.Length;
    }

    public void CalculateFPS()
    {
        var fps = _sum > 0 ? (float)(_count / _sum) : 0f;
        lastFPSCalculated = fps;
        if (_textRenderer != null)
            _textRenderer.Text = "Current FPS: " + fps.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " / " + Time.TargetFrameRate;
    }
}
