using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Status;

namespace Rodidu.GUI.Templates;

/// <summary>
/// The status bar's object tree: a dark "Background", and under "Fill Area" the "Bg Flash", the trailing
/// "Bg Fade", the "Fill" and the "Fill Flash", all sliced-filled pills growing from the left, with a rim on top.
/// </summary>
public static class RodiduStatusBarTemplate
{
    public static T Create<T>(string name, Transform parent, Vector2 offset, Vector2 size, Color fill, Color trail) where T : RodiduStatusBar, new()
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size, offset);
        Pill("Background", go.Transform, RodiduSprites.Ink.WithAlpha(0.85f));
        var area = UIObject.CreateStretched("Fill Area", go.Transform);
        ((RectTransform)area.Transform).SizeDelta = new Vector2(-12f, -12f);
        var bgFlash = Pill("Bg Flash", area.Transform, Color.White.WithAlpha(0f));
        bgFlash.fillAmount = 1f;
        Pill("Bg Fade", area.Transform, trail);
        Pill("Fill", area.Transform, fill);
        Pill("Fill Flash", area.Transform, Color.White.WithAlpha(0f));
        var rim = UIObject.CreateStretched("Rim", go.Transform).AddComponent<RodiduSlicedFilledImage>();
        rim.sprite = RodiduTextures.BarRim;
        rim.Color = RodiduSprites.Ink;
        rim.RaycastTarget = false;
        return go.AddComponent<T>();
    }

    private static RodiduSlicedFilledImage Pill(string name, Transform parent, Color color)
    {
        var image = UIObject.CreateStretched(name, parent).AddComponent<RodiduSlicedFilledImage>();
        image.sprite = RodiduTextures.Bar;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
