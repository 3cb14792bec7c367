using System.Diagnostics;
using System.Globalization;
using Engine.Desktop.Rendering;
using Raylib_cs;

// The floor of the frame benchmark: replays frames recorded by the game (--bench-frames) with raw
// raylib calls, the same textures (size, format, mip levels, filter), quads, order and blending,
// vsync and frame cap off, and prints the game's time for each frame beside the floor's.
// Usage: dotnet run -c Release --project bench/Floor -- FOLDER
const int warmUp = 10;
const int measured = 60;

if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Floor FOLDER (recordings written by the game's --bench-frames)");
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
Console.WriteLine("| station | window | quads | textures | texture MB | game ms | floor ms | game ÷ floor | floor resident MB |");
Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
foreach (var recording in recordings)
{
    if (Raylib.GetRenderWidth() != recording.Width || Raylib.GetRenderHeight() != recording.Height)
    {
        Raylib.SetWindowSize(recording.Width, recording.Height);
        for (var i = 0; i < 5; i++) Frame(recording, new Dictionary<uint, uint>());
    }
    var textures = recording.Textures.ToDictionary(t => t.Id, Load);
    for (var i = 0; i < warmUp; i++) Frame(recording, textures);
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < measured; i++) Frame(recording, textures);
    var floor = Stopwatch.GetElapsedTime(start).TotalMilliseconds / measured;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {recording.Section} | {recording.Width}x{recording.Height} | {recording.QuadCount} | {recording.Textures.Count} | {TextureMegabytes(recording):F1} | {recording.GameMs:F2} | {floor:F2} | {recording.GameMs / floor:F2} | {Engine.Desktop.Diagnostics.ResidentMemory.Bytes() / 1048576.0:F0} |"));
    foreach (var (known, id) in textures)
        if (!recording.Textures.First(t => t.Id == known).Default) Rlgl.UnloadTexture(id);
}
Raylib.CloseWindow();
return 0;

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

static void Frame(FrameRecording recording, Dictionary<uint, uint> textures)
{
    Raylib.BeginDrawing();
    Rlgl.DrawRenderBatchActive();
    Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, recording.Width, 0, recording.Height, -1, 1));
    Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    Rlgl.DisableBackfaceCulling();
    Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    foreach (var op in recording.Ops)
    {
        var (r, g, b, a) = ((byte)op.Color, (byte)(op.Color >> 8), (byte)(op.Color >> 16), (byte)(op.Color >> 24));
        if (op.Texture == 0)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(new Color(r, g, b, a));
            continue;
        }
        if (!textures.TryGetValue(op.Texture, out var id)) continue;
        var c = op.Corners;
        var uv = op.Uv;
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uv[0], uv[1]);
        Rlgl.Vertex2f(c[6], c[7]);
        Rlgl.TexCoord2f(uv[0], uv[3]);
        Rlgl.Vertex2f(c[0], c[1]);
        Rlgl.TexCoord2f(uv[2], uv[3]);
        Rlgl.Vertex2f(c[2], c[3]);
        Rlgl.TexCoord2f(uv[2], uv[1]);
        Rlgl.Vertex2f(c[4], c[5]);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
    Rlgl.DrawRenderBatchActive();
    Rlgl.SetBlendMode(BlendMode.Alpha);
    Raylib.EndDrawing();
}
