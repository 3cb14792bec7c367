using Game.Sound;

namespace Game;

public sealed partial class C_Audio
{
    /// <summary>Resource paths of the general clips; the index is the sound id.</summary>
    public static readonly string[] ClipPaths = SoundPaths.Clips.ToArray();

    /// <summary>Resource paths of the family voices, at 12 × animal + 3 × member + variant.</summary>
    public static readonly string[] AnimalClipPaths = SoundPaths.Voices.ToArray();
}
