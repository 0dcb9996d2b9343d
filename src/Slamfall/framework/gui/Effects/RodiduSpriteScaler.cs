/*
 * Fits a world sprite to the camera by one uniform scale. Start and Update both call Measure,
 * which reads the view size and the sprite's unscaled size, turns them into a factor by Type, and
 * touches the Transform only when that factor differs from the stored Scale. Repeated measuring is
 * harmless because the sprite's size is taken with its own scale divided out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rodidu.Cameras;

namespace Rodidu.GUI;

/// <summary>
/// Scales and places a world sprite (a backdrop) to fit the game camera's view by width or by height, plus margins.
/// It measures when it starts and in its first two frames of play, then switches itself off.
/// </summary>
public class RodiduSpriteScaler : Behaviour
{
    public enum ScaleType
    {
        Default = 0,
        FitWidth = 1,
        FitHeight = 2,
    }

    private SpriteRenderer? _renderer;
    private Engine.UI.Sprite? _rendererSprite;

    public ScaleType Type { get; set; } = ScaleType.Default;
    public Vector2 Margins { get; set; }
    public Vector2 ScaledPosition { get; set; }
    public Vector2 SpriteBounds { get; set; }
    public Vector2 ScreenSize { get; set; }
    public float Scale { get; set; } = 1f;
    public bool IsFirstUpdate { get; private set; } = true;

    public SpriteRenderer? Renderer
    {
        get
        {
            if (_renderer == null) _renderer = GetComponent<SpriteRenderer>();
            return _renderer;
        }
        set => _renderer = value;
    }

    public Engine.UI.Sprite? RendererSprite
    {
        get
        {
            var renderer = Renderer;
            // The first sprite found is kept, so a later change of the renderer's sprite does not
            // show here unless the property is set.
            if (_rendererSprite == null && renderer != null) _rendererSprite = renderer.Sprite;
            return _rendererSprite;
        }
        set => _rendererSprite = value;
    }

    /// <summary>The camera's view in world units, plus the margins.</summary>
    public Vector2 GetScreenSize()
    {
        var camera = RodiduCamera.Camera;
        if (camera == null) return Margins;
        var ortho = camera.OrthographicSize;
        // OrthographicSize is half the view's height: at 5, with 1920 by 1080 pixels, the view is
        // 10 high and 10 / 1080 * 1920 = 17.8 wide.
        return new Vector2(2f * ortho / camera.PixelHeight * camera.PixelWidth + Margins.X, 2f * ortho + Margins.Y);
    }

    public Vector2 GetSpriteBounds()
    {
        var renderer = Renderer;
        // Dividing by the current scale keeps a second measure from seeing the first one's result;
        // the 1e-6 floor avoids dividing by zero.
        return renderer != null ? renderer.BoundsSize / Vector2.Max(AbsScale(), new Vector2(1e-6f)) : Vector2.Zero;
    }

    public float GetScale(Vector2 screenSize, Vector2 spriteBounds) => Type switch
    {
        ScaleType.FitWidth => spriteBounds.X != 0f ? screenSize.X / spriteBounds.X : 1f,
        ScaleType.FitHeight => spriteBounds.Y != 0f ? screenSize.Y / spriteBounds.Y : 1f,
        _ => 1f,
    };

    public void UpdateBGScale()
    {
        var s = Scale;
        Transform.LocalScale = new Vector3(s, s, s);
        // The offset grows with the sprite, while the depth stays as it was.
        Transform.Position = new Vector3(ScaledPosition.X * s, ScaledPosition.Y * s, Transform.Position.Z);
    }

    protected override void Start() => Measure();

    protected override void Update()
    {
        Measure();
        // The flag is cleared after this test, so the first Update only measures and the second
        // also disables.
        if (!IsFirstUpdate) Enabled = false;
        IsFirstUpdate = false;
    }

    private void Measure()
    {
        ScreenSize = GetScreenSize();
        SpriteBounds = GetSpriteBounds();
        var scale = GetScale(ScreenSize, SpriteBounds);
        if (scale == Scale) return;
        Scale = scale;
        UpdateBGScale();
    }

    private Vector2 AbsScale()
    {
        var s = Transform.LossyScale;
        return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
