/*
 * Compares the screen's aspect ratio with the scaler's reference resolution and sets the match
 * value to 0 for width or 1 for height. Start stores the design size as the reference before the
 * first update, because the ratio is computed from it. Later updates come from the resolution
 * event, which is listened to from Awake until OnDestroy.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Events;
using Rodidu.GUI.Utils;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI;

/// <summary>
/// Keeps the canvas scaler following the width on screens narrower than the 1920 x 1080 design and the height on
/// wider ones, so the design fits every aspect ratio.
/// </summary>
public class GUICanvasScalerAspectCorrector : Behaviour
{
    private CanvasScaler? _scaler;
    private bool _listening;

    public CanvasScaler? Scaler => SetProperty.GetComponentSetIfNull(this, ref _scaler);

    protected virtual void SetEventListeners()
    {
        // The flag keeps a repeated call from registering the handler twice.
        if (_listening) return;
        ScreenResolutionChanged.AddListener(OnScreenResolutionChanged);
        _listening = true;
    }

    protected virtual void ClearEventListeners()
    {
        if (!_listening) return;
        ScreenResolutionChanged.Listeners -= OnScreenResolutionChanged;
        _listening = false;
    }

    protected override void Awake()
    {
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void OnDestroy()
    {
        if (!SceneStateController.isQuitting) ClearEventListeners();
    }

    protected override void Start()
    {
        var scaler = Scaler;
        if (scaler != null) scaler.ReferenceResolution = RodiduSafeAreaController.Instance.DesignSize;
        UpdateCanvasScaler(Screen.Width, Screen.Height);
    }

    public virtual void UpdateCanvasScaler(Vector2 resolution)
    {
        var scaler = Scaler;
        if (scaler == null || resolution.Y <= 0f) return;
        var r = resolution.X / resolution.Y;
        var reference = scaler.ReferenceResolution;
        var design = reference.X / reference.Y;
        // Near the design ratio a scaler already matching height is left alone, so rounding does
        // not flip it. With a 1920 x 1080 reference, 1360 x 768 gives 1.771 against 1.778 and
        // stays at 1, while 1024 x 768 gives 1.333 and switches to 0.
        if (MathF.Abs(scaler.MatchWidthOrHeight - 1f) <= 0.01f && MathF.Abs(r - design) <= 0.01f) return;
        scaler.MatchWidthOrHeight = r < design ? 0f : 1f;
    }

    public void UpdateCanvasScaler(float width, float height) => UpdateCanvasScaler(new Vector2(width, height));

    private void OnScreenResolutionChanged(ScreenResolutionChanged e) => UpdateCanvasScaler(e.NewResolution);
}
