/*
 * Builds the Audio object with its C_Audio bank and hangs one child AudioSource per channel under
 * it, each with its own starting volume and loop setting.
 */
namespace Game;

/// <summary>The sound bank's object and its seven sources, found by the bank by name.</summary>
public static class AudioScene
{
    public static C_Audio Build()
    {
        var root = new GameObject("Audio");
        var audio = root.AddComponent<C_Audio>();
        Source("au_music", root.transform, 1f, loop: true);
        Source("au_sound", root.transform, 1f, loop: false);
        Source("au_soundBg", root.transform, 0.34f, loop: false);
        Source("au_soundLoop", root.transform, 0.8f, loop: true);
        Source("au_soundLoopVolume", root.transform, 0.5f, loop: true);
        Source("au_soundPeriod", root.transform, 1f, loop: false);
        Source("au_soundAnimal", root.transform, 1f, loop: false);
        return audio;
    }

    /// <summary>
    /// Nothing here hands the new source to the bank, so the object's name is the link between them
    /// and must change on both sides together.
    /// </summary>
    private static void Source(string name, Transform parent, float volume, bool loop)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.volume = volume;
        source.loop = loop;
    }
}
