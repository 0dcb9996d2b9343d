using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens the window the game opens (its size and flags) and its sound device, draws one frame of text and says, once
// that frame is shown, how long after the process started it was. "--frames N" draws N frames before closing.
var frames = args.Length >= 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Raw start");
Raylib.InitAudioDevice();
for (var frame = 0; frame < frames; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawText("first frame", 40, 40, 40, Color.RayWhite);
    Raylib.EndDrawing();
    if (frame == 0)
    {
        var since = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {since.TotalMilliseconds:0} ms after the process started"));
    }
}
if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
Raylib.CloseWindow();
