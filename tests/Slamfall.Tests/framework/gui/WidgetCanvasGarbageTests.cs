/*
 * Fills a canvas with buttons, dropdowns, a slider and a scroll list, then measures the bytes
 * allocated on the current thread while 2,000 frames run with the list changing under the pointer.
 */
using System.Numerics;
using Engine.Core;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;

namespace Slamfall.Tests.Framework.Gui;

public sealed class WidgetCanvasGarbageTests : IDisposable
{
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_screen_of_widgets_is_laid_out_and_drawn_without_garbage_per_frame_with_the_pointer_on_a_list()
    {
        RodiduWidgetTemplates.Button<RodiduButton>("btn", _w.Root, new Vector2(-600f, 0f), new Vector2(380f, 120f), "FIGHT!", Color.White);
        RodiduWidgetTemplates.Toggle("btn_mute", _w.Root, new Vector2(-600f, 190f), "MUSIC");
        RodiduWidgetTemplates.PlayPause("btn_play", _w.Root, new Vector2(-600f, 340f));
        RodiduWidgetTemplates.Dropdown("dd_down", _w.Root, new Vector2(0f, -300f), ["A", "B", "C"]);
        RodiduWidgetTemplates.Dropdown("dd_up", _w.Root, new Vector2(0f, 380f), ["D", "E", "F", "G"]).Toggled = true;
        RodiduWidgetTemplates.Slider("sld", _w.Root, new Vector2(0f, 60f));
        var list = RodiduWidgetTemplates.ScrollList("lst", _w.Root, new Vector2(600f, 20f), new Vector2(440f, 560f), 12);
        _w.Mouse(new Vector2(1500f, 400f));
        // Lets the allocations of the first frames happen before the counter is read; they would
        // otherwise count against the loop.
        _w.Step(120);
        var first = (Engine.UI.RectTransform)list.Content!.GetChild(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2_000; i++)
        {
            // Heights past the next item move the pointer's item every frame: hover changes, casts and sorts too.
            first.SizeDelta = new Vector2(first.SizeDelta.X, 96f + i % 22);
            _w.World.Host.Step();
        }
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 2_000.0;

        // Under 8 bytes on average allows fewer than 16,000 in total, so a rare allocation passes
        // but one small object in each frame does not.
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
        // An empty screen would pass the check above, so the last frame must also hold real
        // drawing.
        Assert.True(_w.World.Host.LastFrame.Count > 50);
    }
}
