using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rodidu.Debug;
using Rodidu.Utils.Singleton;
using EngineCamera = Engine.Rendering.Camera;

namespace Rodidu.GUI.Effects;

/// <summary>
/// Keeps a blurred, downsampled copy of what its camera has drawn so far in the shader global "_ScreenBlurTex", for
/// backdrops that blur the scene behind a panel. It draws at its <see cref="SortingOrder"/>: after the world and the
/// canvases below it, before the panels that sample it. The camera's own picture is left unchanged.
/// </summary>
public class RodiduBlurBuffer : RodiduSingleton<RodiduBlurBuffer>, IDrawable
{
    public const string BlurTextureName = "_ScreenBlurTex";
    public const string BlurTexelSizeName = "_ScreenBlurTex_TexelSize";
    public const string DirectionName = "_Direction";

    private static readonly PixelTexture s_black = PixelTexture.Generate("black", 1, 1, static (_, _) => new Color32(0, 0, 0));

    private EngineCamera? _cameraInstance;
    private Material? _downsampleMat;
    private Material? _blurMat;
    private readonly int _blurTexId = Shader.PropertyToID(BlurTextureName);
    private readonly int _blurTexelSizeId = Shader.PropertyToID(BlurTexelSizeName);
    private readonly int _directionVecId = Shader.PropertyToID(DirectionName);
    private int _currentWidth;
    private int _currentHeight;
    private RenderTexture? _blurRT;
    private bool _clearPending;

    public EngineCamera? CameraInstance
    {
        get
        {
            if (_cameraInstance == null) _cameraInstance = GetComponent<EngineCamera>();
            return _cameraInstance;
        }
    }

    /// <summary>Divisor of the camera's pixel size; 0 or less turns the effect off.</summary>
    public int Downsample { get; set; } = 4;
    public int Iterations { get; set; } = 1;
    public float HorizontalBlurRadius { get; set; } = 1.25f;
    public float VerticalBlurRadius { get; set; } = 1.25f;
    private Shader? _downsampleShader = Shader.Downsample;
    private Shader? _separableBlurShader = Shader.SeparableBlur;

    /// <summary>A new shader drops the material made from the old one.</summary>
    public Shader? DownsampleShader
    {
        get => _downsampleShader;
        set
        {
            if (_downsampleShader == value) return;
            _downsampleShader = value;
            _downsampleMat = null;
        }
    }

    public Shader? SeparableBlurShader
    {
        get => _separableBlurShader;
        set
        {
            if (_separableBlurShader == value) return;
            _separableBlurShader = value;
            _blurMat = null;
        }
    }

    /// <summary>Draws after the world and before the default canvases.</summary>
    public int SortingOrder { get; set; } = -1;

    /// <summary>The published texture, null before the first frame or while off.</summary>
    public RenderTexture? BlurTexture => _blurRT;

    public Material? DownsampleMat
    {
        get
        {
            if (_downsampleMat == null && DownsampleShader != null) _downsampleMat = new Material(DownsampleShader) { HideAndDontSave = true };
            return _downsampleMat;
        }
    }

    public Material? BlurMat
    {
        get
        {
            if (_blurMat == null && SeparableBlurShader != null) _blurMat = new Material(SeparableBlurShader) { HideAndDontSave = true };
            return _blurMat;
        }
    }

    /// <summary>How many times the blurred screen was cleared.</summary>
    public int ClearCount { get; private set; }

    /// <summary>Clears the published texture to transparent black before the next frame draws.</summary>
    public virtual void ClearBuffer()
    {
        ClearCount++;
        _clearPending = true;
    }

    protected override void Awake()
    {
        base.Awake();
        SetSelfInstance(this);
    }

    /// <summary>Releases the published texture.</summary>
    public void Destroy()
    {
        _blurRT?.Release();
        _blurRT = null;
        _currentWidth = _currentHeight = 0;
    }

    /// <summary>The camera's image hook: blurs the frame drawn so far into the published texture.</summary>
    public void Draw(DrawList list)
    {
        if (Downsample <= 0) return;
        var camera = CameraInstance;
        var pixelWidth = camera != null ? camera.PixelWidth : Engine.Hosting.ReferenceResolution.Width;
        var pixelHeight = camera != null ? camera.PixelHeight : Engine.Hosting.ReferenceResolution.Height;
        var w = Math.Max(1, pixelWidth / Downsample);
        var h = Math.Max(1, pixelHeight / Downsample);
        if (_blurRT == null || _currentWidth != w || _currentHeight != h)
        {
            _blurRT?.Release();
            _blurRT = new RenderTexture("ScreenBlur", w, h);
            _currentWidth = w;
            _currentHeight = h;
        }
        if (_clearPending)
        {
            list.ClearTexture(_blurRT, Color.Clear);
            _clearPending = false;
        }
        var downsample = DownsampleMat;
        if (downsample == null)
            RodiduDebug.LogError(string.Format("RodiduBlurBuffer.OnRenderImage(RenderTexture, RenderTexture): ERROR! No _downsamplingMat was found! Downsample Shader: {0}", DownsampleShader),
                LogLevel.Default, LogLevel.Default);
        var blur = BlurMat;
        var iterations = Iterations;
        if (blur == null)
        {
            RodiduDebug.LogError(string.Format("RodiduBlurBuffer.OnRenderImage(RenderTexture, RenderTexture): ERROR! No _blurMat was found! Separable Blur Shader: {0}", SeparableBlurShader),
                LogLevel.Default, LogLevel.Default);
            iterations = 0;
        }
        else
        {
            blur.SetVector(DirectionName, new Vector4(HorizontalBlurRadius, VerticalBlurRadius, 0f, 0f));
        }
        list.Blur(_blurRT, iterations, new Vector2(HorizontalBlurRadius, VerticalBlurRadius), filtered: downsample != null);
        var globals = ShaderGlobals.Current;
        globals.SetTexture(BlurTextureName, _blurRT);
        globals.SetVector(BlurTexelSizeName, _blurRT.TexelSize);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _downsampleMat = null;
        _blurMat = null;
        var globals = ShaderGlobals.Current;
        globals.SetTexture(BlurTextureName, s_black);
        globals.SetVector(BlurTexelSizeName, Vector4.Zero);
    }

    protected override void OnDestroy()
    {
        Destroy();
        base.OnDestroy();
    }
}
