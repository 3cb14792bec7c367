using System.Diagnostics;
using System.Globalization;
using Engine.Desktop.Rendering;
using Raylib_cs;

// The floor of the frame benchmark on its own: replays frames recorded by the game
// (--bench-frames) in a fresh process with raw raylib calls: the same texture sizes, formats and
// mip levels, the same clears, off-screen layers, blending changes and quads in the same order,
// vsync and frame cap off. It prints the game's figures measured in the game's window (game and
// floor rounds interleaved there) beside this process's floor and its resident memory.
// Usage: dotnet run -c Release --project bench/Floor -- FOLDER
const int warmUp = 10;
const int measured = 60;

if (args.Length == 4 && args[0] == "--empty") return EmptyWindow(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), double.Parse(args[3], CultureInfo.InvariantCulture));
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Floor FOLDER (recordings written by the game's --bench-frames)");
    Console.Error.WriteLine("       Floor --empty WIDTH HEIGHT SECONDS (a window that only clears, at the vsync rate)");
    return 2;
}
var recordings = Directory.GetFiles(args[0], "*.json").Order().Select(FrameRecording.Load).ToList();
if (recordings.Count == 0)
{
    Console.Error.WriteLine($"no recordings in {args[0]}");
    return 1;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(recordings[0].Width, recordings[0].Height, "floor");
Raylib.SetTargetFPS(0);
Console.WriteLine("| station | window | quads | draw calls | state changes | textures | texture MB | game ms | floor ms (in game) | game ÷ floor | paired game ÷ floor | load | floor ms (own process) | floor resident MB |");
Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
foreach (var recording in recordings)
{
    if (Raylib.GetRenderWidth() != recording.Width || Raylib.GetRenderHeight() != recording.Height)
    {
        Raylib.SetWindowSize(recording.Width, recording.Height);
        for (var i = 0; i < 5; i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }
    var layers = recording.Ops.Where(o => o.Kind == RecordedKind.Target && o.Texture != 0)
        .Select(o => (o.Texture, o.TargetWidth, o.TargetHeight)).Distinct()
        .ToDictionary(l => l.Texture, l => Raylib.LoadRenderTexture(l.TargetWidth, l.TargetHeight));
    var textures = recording.Textures.ToDictionary(t => t.Id, t => layers.TryGetValue(t.Id, out var layer) ? layer.Texture.Id : Load(t));
    foreach (var (id, layer) in layers) textures[id] = layer.Texture.Id;
    var replay = new FrameReplay(recording, textures, layers.ToDictionary(l => l.Key, l => l.Value.Id));
    for (var i = 0; i < warmUp; i++) replay.Draw();
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < measured; i++) replay.Draw();
    var floor = Stopwatch.GetElapsedTime(start).TotalMilliseconds / measured;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {recording.Section} | {recording.Width}x{recording.Height} | {recording.QuadCount} | {recording.DrawCalls} | {recording.StateChanges} | {recording.Textures.Count} | {TextureMegabytes(recording):F1} | {recording.GameMs:F2} | {recording.FloorMs:F2} | {recording.GameMs / recording.FloorMs:F2} | {recording.PairedRatio:F2} | {recording.LoadBefore:F1}–{recording.LoadAfter:F1} | {floor:F2} | {Engine.Desktop.Diagnostics.ResidentMemory.Bytes() / 1048576.0:F0} |"));
    foreach (var t in recording.Textures)
        if (!t.Default && !layers.ContainsKey(t.Id)) Rlgl.UnloadTexture(textures[t.Id]);
    foreach (var layer in layers.Values) Raylib.UnloadRenderTexture(layer);
}
Raylib.CloseWindow();
return 0;

// What the process holds before anything is drawn: the runtime, raylib, the GL and the window's buffers.
static int EmptyWindow(int width, int height, double seconds)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint); // as the game opens its window
    Raylib.InitWindow(width, height, "floor");
    Raylib.SetTargetFPS(60);
    var start = Stopwatch.GetTimestamp();
    while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(40, 90, 160, 255));
        Raylib.EndDrawing();
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"empty window {width}x{height}: resident {Engine.Desktop.Diagnostics.ResidentMemory.Bytes() / 1048576.0:F0} MB, peak {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB"));
    Raylib.CloseWindow();
    return 0;
}

static double TextureMegabytes(FrameRecording recording)
    => recording.Textures.Where(t => !t.Default).Sum(t => new GpuTexture(t.Id, t.Width, t.Height, t.Levels, t.BytesPerPixel).Bytes) / 1048576.0;

static uint Load(RecordedTexture t)
{
    if (t.Default) return Rlgl.GetTextureIdDefault();
    // The content does not change what the GPU pays; a pattern of opaque and half-clear texels stands in.
    var image = Raylib.GenImageChecked(t.Width, t.Height, Math.Max(1, t.Width / 8), Math.Max(1, t.Height / 8),
        new Color(200, 120, 40, 255), new Color(64, 64, 64, 128));
    if (t.BytesPerPixel == 2) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    if (t.Levels > 1)
    {
        // As the game filters its drawings: bilinear within the nearest mip level.
        Raylib.GenTextureMipmaps(ref texture);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
    }
    Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    return texture.Id;
}
