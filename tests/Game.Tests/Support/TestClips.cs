namespace Game.Tests.Support;

/// <summary>Short silent clips under every sound-bank path, so tests tell the clips apart without synthesising.</summary>
public static class TestClips
{
    public const float Seconds = 0.5f;
    private const int Frequency = 8000;

    public static void Register()
    {
        foreach (var path in C_Audio.ClipPaths.Concat(C_Audio.AnimalClipPaths))
            Resources.RegisterBuiltIn(path, () => new AudioClip(path, new float[(int)(Frequency * Seconds)], 1, Frequency));
    }
}
