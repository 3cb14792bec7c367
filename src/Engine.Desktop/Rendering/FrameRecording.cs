using System.Text.Json;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>A texture a recorded frame draws with: its size, mip levels and pixel format, and whether it is raylib's white texel.</summary>
public sealed record RecordedTexture(uint Id, int Width, int Height, int Levels, int BytesPerPixel, bool Default);

public enum RecordedKind
{
    /// <summary>Clears the target to <see cref="RecordedOp.Color"/>.</summary>
    Clear,

    /// <summary>
    /// A textured quad in its target's pixels: corners bottom-left, bottom-right, top-right,
    /// top-left, then u0 v0 u1 v1 (or, 8 values, a texture coordinate at each corner in that order).
    /// </summary>
    Quad,

    /// <summary>
    /// Draws into the off-screen layer whose colour is texture <see cref="RecordedOp.Texture"/> and
    /// framebuffer <see cref="RecordedOp.Value"/> (both 0: the window), of the given size.
    /// </summary>
    Target,

    /// <summary>Blending <see cref="RecordedOp.Value"/> (a <see cref="Blending"/>) from now on.</summary>
    Blend,
}

public sealed record RecordedOp(RecordedKind Kind, uint Texture, float[] Corners, float[] Uv, uint Color,
    uint Value = 0, int TargetWidth = 0, int TargetHeight = 0);

/// <summary>
/// Everything a frame sent to the GPU, in order: clears, target and blending changes and textured
/// quads, in framebuffer pixels. The frame benchmark replays it with raw raylib calls.
/// </summary>
public sealed class FrameRecording
{
    private readonly Dictionary<uint, RecordedTexture> textures = new();

    public int Width { get; set; }
    public int Height { get; set; }
    public string Section { get; set; } = "";

    /// <summary>Median milliseconds of the game drawing this frame again and again, vsync off, over the rounds.</summary>
    public double GameMs { get; set; }

    /// <summary>Median milliseconds of the same frame replayed with raw raylib calls in the same window, rounds interleaved with the game's.</summary>
    public double FloorMs { get; set; }

    /// <summary>Each round's mean, game then floor, in the order they were measured.</summary>
    public List<double> GameRounds { get; set; } = new();
    public List<double> FloorRounds { get; set; } = new();

    /// <summary>The median of each round's game ÷ floor (a pair of rounds sees about the same load).</summary>
    public double PairedRatio => GameRounds.Count == 0 || GameRounds.Count != FloorRounds.Count
        ? GameMs / FloorMs
        : Median(GameRounds.Zip(FloorRounds, (game, floor) => game / floor).ToList());

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The one-minute load average as the measurement started and ended.</summary>
    public double LoadBefore { get; set; }
    public double LoadAfter { get; set; }

    public List<RecordedTexture> Textures { get; set; } = new();
    public List<RecordedOp> Ops { get; set; } = new();

    public int QuadCount => Ops.Count(o => o.Kind == RecordedKind.Quad);

    /// <summary>
    /// The GPU draw calls the frame costs: raylib's batch starts a new one for each change of
    /// texture between quads and after every flush (clear, target or blending change).
    /// </summary>
    public int DrawCalls
    {
        get
        {
            var calls = 0;
            uint? texture = null;
            foreach (var op in Ops)
            {
                if (op.Kind != RecordedKind.Quad) texture = null;
                else if (op.Texture != texture)
                {
                    calls++;
                    texture = op.Texture;
                }
            }
            return calls;
        }
    }

    /// <summary>Changes of blending and target (each one flushes the batch).</summary>
    public int StateChanges => Ops.Count(o => o.Kind is RecordedKind.Blend or RecordedKind.Target);

    internal void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        textures.Clear();
        Textures.Clear();
        Ops.Clear();
    }

    internal void Clear(Raylib_cs.Color color) => Ops.Add(new RecordedOp(RecordedKind.Clear, 0, Array.Empty<float>(), Array.Empty<float>(), Pack(color)));

    internal void Target(uint texture, uint framebuffer, int width, int height)
        => Ops.Add(new RecordedOp(RecordedKind.Target, texture, Array.Empty<float>(), Array.Empty<float>(), 0, framebuffer, width, height));

    internal void Blend(Blending mode) => Ops.Add(new RecordedOp(RecordedKind.Blend, 0, Array.Empty<float>(), Array.Empty<float>(), 0, (uint)mode));

    internal void Quad(in GpuTexture texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        if (!textures.ContainsKey(texture.Id))
        {
            var known = new RecordedTexture(texture.Id, texture.Width, texture.Height, texture.Levels, texture.BytesPerPixel,
                texture.Id == Rlgl.GetTextureIdDefault());
            textures[texture.Id] = known;
            Textures.Add(known);
        }
        Ops.Add(new RecordedOp(RecordedKind.Quad, texture.Id, new[] { bl.X, bl.Y, br.X, br.Y, tr.X, tr.Y, tl.X, tl.Y }, new[] { u0, v0, u1, v1 }, Pack(tint)));
    }

    internal void Quad(in GpuTexture texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, ReadOnlySpan<Vector2> uv, Raylib_cs.Color tint)
    {
        Quad(texture, bl, br, tr, tl, 0f, 0f, 0f, 0f, tint);
        Ops[^1] = Ops[^1] with { Uv = new[] { uv[0].X, uv[0].Y, uv[1].X, uv[1].Y, uv[2].X, uv[2].Y, uv[3].X, uv[3].Y } };
    }

    /// <summary>A copy that the next frame does not overwrite.</summary>
    public FrameRecording Snapshot() => new()
    {
        Width = Width, Height = Height, Section = Section, GameMs = GameMs, FloorMs = FloorMs,
        Textures = Textures.ToList(), Ops = Ops.ToList(),
    };

    /// <summary>A load average the system does not tell is written as NaN.</summary>
    private static readonly JsonSerializerOptions Json = new() { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    public static FrameRecording Load(string path) => JsonSerializer.Deserialize<FrameRecording>(File.ReadAllText(path), Json)
        ?? throw new InvalidDataException($"{path} is not a frame recording");

    public static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
}

/// <summary>
/// Replays a recorded frame with raw raylib calls, nothing of the game in between: the floor of
/// what that frame can cost. <paramref name="textures"/> maps the recording's texture ids to the
/// replay's; <paramref name="framebuffers"/> the colour texture of each off-screen layer to the
/// replay's framebuffer (null: the game's own textures and layers, replayed in its window).
/// </summary>
public sealed class FrameReplay(FrameRecording recording, IReadOnlyDictionary<uint, uint>? textures = null, IReadOnlyDictionary<uint, uint>? framebuffers = null)
{
    public void Draw()
    {
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, recording.Width, 0, recording.Height, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        QuadBatch.Apply(Blending.Premultiplied);
        foreach (var op in recording.Ops)
        {
            switch (op.Kind)
            {
                case RecordedKind.Clear:
                    Rlgl.DrawRenderBatchActive();
                    Raylib.ClearBackground(FrameRecording.Unpack(op.Color));
                    break;
                case RecordedKind.Target:
                    QuadBatch.SetTarget(op.Texture == 0 ? 0 : framebuffers?.GetValueOrDefault(op.Texture) ?? op.Value, op.TargetWidth, op.TargetHeight);
                    break;
                case RecordedKind.Blend:
                    QuadBatch.Apply((Blending)op.Value);
                    break;
                case RecordedKind.Quad when TextureOf(op.Texture) is { } id:
                    var c = op.Corners;
                    var uv = op.Uv;
                    if (uv.Length == 8)
                        QuadBatch.Emit(id, new Vector2(c[0], c[1]), new Vector2(c[2], c[3]), new Vector2(c[4], c[5]), new Vector2(c[6], c[7]),
                            new Vector2(uv[0], uv[1]), new Vector2(uv[2], uv[3]), new Vector2(uv[4], uv[5]), new Vector2(uv[6], uv[7]), FrameRecording.Unpack(op.Color));
                    else
                        QuadBatch.Emit(id, new Vector2(c[0], c[1]), new Vector2(c[2], c[3]), new Vector2(c[4], c[5]), new Vector2(c[6], c[7]),
                            uv[0], uv[1], uv[2], uv[3], FrameRecording.Unpack(op.Color));
                    break;
            }
        }
        QuadBatch.Apply(Blending.Premultiplied);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndDrawing();
    }

    private uint? TextureOf(uint recorded) => textures is null ? recorded : textures.TryGetValue(recorded, out var id) ? id : null;
}
