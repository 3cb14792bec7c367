using System.Text.Json;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>A texture a recorded frame draws with: its size, mip levels and pixel format, and whether it is raylib's white texel.</summary>
public sealed record RecordedTexture(uint Id, int Width, int Height, int Levels, int BytesPerPixel, bool Default);

/// <summary>One clear (Texture 0, Color only) or one quad: corners bottom-left, bottom-right, top-right, top-left, then u0 v0 u1 v1.</summary>
public sealed record RecordedOp(uint Texture, float[] Corners, float[] Uv, uint Color);

/// <summary>
/// Everything a frame sent to the GPU, in order: clears and textured quads, in framebuffer pixels,
/// all drawn with premultiplied blending. The floor benchmark replays it with raw raylib calls.
/// </summary>
public sealed class FrameRecording
{
    private readonly Dictionary<uint, RecordedTexture> textures = new();

    public int Width { get; set; }
    public int Height { get; set; }
    public string Section { get; set; } = "";

    /// <summary>Mean milliseconds of the game drawing this frame again and again, vsync off.</summary>
    public double GameMs { get; set; }

    public List<RecordedTexture> Textures { get; set; } = new();
    public List<RecordedOp> Ops { get; set; } = new();

    public int QuadCount => Ops.Count(o => o.Texture != 0);

    internal void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        textures.Clear();
        Textures.Clear();
        Ops.Clear();
    }

    internal void Clear(Raylib_cs.Color color) => Ops.Add(new RecordedOp(0, Array.Empty<float>(), Array.Empty<float>(), Pack(color)));

    internal void Quad(in GpuTexture texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        if (!textures.ContainsKey(texture.Id))
        {
            var known = new RecordedTexture(texture.Id, texture.Width, texture.Height, texture.Levels, texture.BytesPerPixel, texture.Id == Rlgl.GetTextureIdDefault());
            textures[texture.Id] = known;
            Textures.Add(known);
        }
        Ops.Add(new RecordedOp(texture.Id, new[] { bl.X, bl.Y, br.X, br.Y, tr.X, tr.Y, tl.X, tl.Y }, new[] { u0, v0, u1, v1 }, Pack(tint)));
    }

    /// <summary>A copy that the next frame does not overwrite.</summary>
    public FrameRecording Snapshot() => new()
    {
        Width = Width, Height = Height, Section = Section, GameMs = GameMs,
        Textures = Textures.ToList(), Ops = Ops.ToList(),
    };

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this));

    public static FrameRecording Load(string path) => JsonSerializer.Deserialize<FrameRecording>(File.ReadAllText(path))
        ?? throw new InvalidDataException($"{path} is not a frame recording");

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
}
