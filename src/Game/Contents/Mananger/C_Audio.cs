/*
 * Loads the clips into arrays indexed by sound id and plays them through separate audio sources,
 * so that stopping or changing one kind of sound leaves the others alone. f_Init has to run first:
 * it reads the switches, finds the sources and fills the arrays that the static calls rely on.
 * Sound effects are gated by m_isSound when they start, while music goes through a fade routine
 * that holds _isWorkMusicCurva as long as it runs, and later requests wait for that flag. Pauses
 * reach the fade through MusicLevel, which it reads afresh at each step.
 */
using System.Collections;
using Game.Sound;
using Tilva;

namespace Game;

/// <summary>
/// The game's one sound bank. Its state sits behind static names, kept per host: every object
/// plays sound by id through the static operations; the scene object only hosts the bank's timed routines.
/// </summary>
public sealed partial class C_Audio : MonoBehaviour, ITilvaAudioController
{
    /// <summary>
    /// Inside this class the nested enums hide the ones of the same name in the namespace. Their
    /// numbers match the layout of AnimalClipPaths, so renumbering a member would point at another
    /// one's voices.
    /// </summary>
    public enum AnimalType
    {
        Hippo = 0,
        Croko = 1,
        Elephant = 2,
    }

    public enum AnimalPol
    {
        Father = 0,
        Mother = 1,
        Son = 2,
        Daughter = 3,
    }

    /// <summary>
    /// Set by f_Init. The static calls need it to start routines, since a coroutine has to run on
    /// an object.
    /// </summary>
    private static readonly HostLocal<C_Audio> mc_this_host = new();
    public static C_Audio mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    private static readonly HostLocal<AudioSource> au_music_host = new();
    public static AudioSource au_music { get => au_music_host.Value; set => au_music_host.Value = value; }
    private static readonly HostLocal<AudioSource> au_sound_host = new();
    public static AudioSource au_sound { get => au_sound_host.Value; set => au_sound_host.Value = value; }
    private static readonly HostLocal<AudioSource> au_soundBg_host = new();
    public static AudioSource au_soundBg { get => au_soundBg_host.Value; set => au_soundBg_host.Value = value; }
    private static readonly HostLocal<AudioSource> au_soundLoop_host = new();
    public static AudioSource au_soundLoop { get => au_soundLoop_host.Value; set => au_soundLoop_host.Value = value; }
    private static readonly HostLocal<AudioSource> au_soundLoopVolume_host = new();
    public static AudioSource au_soundLoopVolume { get => au_soundLoopVolume_host.Value; set => au_soundLoopVolume_host.Value = value; }
    private static readonly HostLocal<AudioSource> au_soundPeriod_host = new();
    public static AudioSource au_soundPeriod { get => au_soundPeriod_host.Value; set => au_soundPeriod_host.Value = value; }
    private static readonly HostLocal<AudioSource> au_soundAnimal_host = new();
    public static AudioSource au_soundAnimal { get => au_soundAnimal_host.Value; set => au_soundAnimal_host.Value = value; }

    private static readonly HostLocal<AudioClip?[]> mmp_clip_host = new(() => new AudioClip?[78]);
    public static AudioClip?[] mmp_clip { get => mmp_clip_host.Value; set => mmp_clip_host.Value = value; }
    /// <summary>
    /// Room for 3 animals × 4 members × 3 variants = 36 voices. Elephant (2), Mother (1), variant 2
    /// sits at 24 + 3 + 2 = 29. f_Init replaces the array with the loaded clips.
    /// </summary>
    private static readonly HostLocal<AudioClip?[]> mmp_clipAnimal_host = new(() => new AudioClip?[36]);
    public static AudioClip?[] mmp_clipAnimal { get => mmp_clipAnimal_host.Value; set => mmp_clipAnimal_host.Value = value; }

    private static readonly HostLocal<bool> m_isMusic_host = new(() => true);
    public static bool m_isMusic { get => m_isMusic_host.Value; set => m_isMusic_host.Value = value; }
    private static readonly HostLocal<bool> m_isSound_host = new(() => true);
    public static bool m_isSound { get => m_isSound_host.Value; set => m_isSound_host.Value = value; }
    /// <summary>
    /// True from the start of a music change until its fade-in has ended. It keeps two fades from
    /// driving the volume of au_music at once.
    /// </summary>
    private static readonly HostLocal<bool> _isWorkMusicCurva_host = new();
    public static bool _isWorkMusicCurva { get => _isWorkMusicCurva_host.Value; set => _isWorkMusicCurva_host.Value = value; }

    /// <summary>True while a view or an interstitial has paused the music; a running fade obeys it.</summary>
    private static readonly HostLocal<bool> m_isMusicPause_host = new();
    public static bool m_isMusicPause { get => m_isMusicPause_host.Value; set => m_isMusicPause_host.Value = value; }

    /// <summary>The music last asked for, even with music off, so that switching it on brings it back.</summary>
    private static readonly HostLocal<int> m_indexMusic_host = new(() => -1);
    public static int m_indexMusic { get => m_indexMusic_host.Value; set => m_indexMusic_host.Value = value; }

    private static readonly HostLocal<int> m_indexClip_host = new();
    public static int m_indexClip { get => m_indexClip_host.Value; set => m_indexClip_host.Value = value; }
    private static readonly HostLocal<float> m_timePeriod_host = new();
    public static float m_timePeriod { get => m_timePeriod_host.Value; set => m_timePeriod_host.Value = value; }
    /// <summary>
    /// The Time.time at which the periodic sound last started, or 0 after f_SetPeriod.
    /// </summary>
    private static readonly HostLocal<float> m_timePeriodSteck_host = new();
    public static float m_timePeriodSteck { get => m_timePeriodSteck_host.Value; set => m_timePeriodSteck_host.Value = value; }

    public void f_Init()
    {
        mc_this = this;
        UpdateChange();
        au_music = FindSource("au_music");
        au_sound = FindSource("au_sound");
        au_soundBg = FindSource("au_soundBg");
        au_soundLoop = FindSource("au_soundLoop");
        au_soundLoopVolume = FindSource("au_soundLoopVolume");
        au_soundPeriod = FindSource("au_soundPeriod");
        au_soundAnimal = FindSource("au_soundAnimal");
        _isWorkMusicCurva = false;
        m_isMusicPause = false;
        m_indexMusic = -1;
        // Select keeps the order of the paths, so a clip's place in the array stays its sound id.
        mmp_clip = ClipPaths.Select(Resources.Load<AudioClip>).ToArray();
        mmp_clipAnimal = AnimalClipPaths.Select(Resources.Load<AudioClip>).ToArray();
    }

    /// <summary>
    /// A missing object and an object without an AudioSource end the same way: an error is logged
    /// and a new object of that name is made. Callers therefore get a source in either case and
    /// need no null check.
    /// </summary>
    private static AudioSource FindSource(string objectName)
    {
        var source = GameObject.Find(objectName)?.GetComponent<AudioSource>();
        if (source is not null) return source;
        // A scene without the source still plays: the bank keeps a silent stand-in.
        Debug.LogError($"C_Audio: no audio source named {objectName}");
        return new GameObject(objectName).AddComponent<AudioSource>();
    }

    /// <summary>The volume the music fades toward: silent while paused or switched off, whatever a fade began at.</summary>
    private static float MusicLevel => m_isMusic && !m_isMusicPause ? 1f : 0f;

    public static void f_PlayMusic(int _indexMusic)
    {
        m_indexMusic = _indexMusic;
        SoundBank.KeepTunes(mmp_clip, _indexMusic);
        // With music off the request ends here, already noted in m_indexMusic, from where
        // MusicVolumeRePlay can start it later.
        if (!m_isMusic) return;
        if (_isWorkMusicCurva)
        {
            // Only the newest request may wait. If tune 5 and then tune 7 are asked for during a
            // fade, the routine waiting with 5 is stopped and 7 alone follows.
            mc_this.StopCoroutine(nameof(IsWorkMusicCurva));
            mc_this.StartCoroutine(nameof(IsWorkMusicCurva), _indexMusic);
            return;
        }
        mc_this.StartCoroutine(nameof(PlayMusic), _indexMusic);
    }

    private IEnumerator IsWorkMusicCurva(int _indexMusic)
    {
        while (_isWorkMusicCurva) yield return null;
        StartCoroutine(nameof(PlayMusic), _indexMusic);
    }

    private IEnumerator PlayMusic(int _indexMusic)
    {
        _isWorkMusicCurva = true;
        // The fade starts from what is heard now, and never climbs above what the switch and a pause allow.
        var v = MathF.Min(au_music.volume, MusicLevel);
        // MusicLevel is read at each step, so a pause in the middle of the fade silences it at
        // once. With v = 1 and s = 0.5 the volume is 0.5, or 0 while paused.
        yield return ProgressPhase.Backward(0.5f, s => au_music.volume = MathF.Min(v, MusicLevel) * s);
        au_music.Stop();
        au_music.clip = mmp_clip[_indexMusic];
        au_music.Play();
        yield return new WaitForSeconds(0.377f);
        au_music.volume = 0f;
        yield return ProgressPhase.Forward(0.8f, s => au_music.volume = MusicLevel * s);
        // Settles on the level allowed now, then gives up the flag so that a waiting request can
        // begin its own fade.
        au_music.volume = MusicLevel;
        _isWorkMusicCurva = false;
    }

    public static void f_PlayOneShot(int _index)
    {
        if (m_isSound) au_sound.PlayOneShot(mmp_clip[_index]);
    }

    public static void f_PlayOneShotBg(int _index, float _volume)
    {
        if (!m_isSound) return;
        // The volume belongs to the shared source, not to the single shot, and stays set until the
        // next call.
        au_soundBg.volume = _volume;
        au_soundBg.PlayOneShot(mmp_clip[_index]);
    }

    public static void f_StopOneShotBg() => au_soundBg.Stop();

    public static void f_SetPeriod(int _indexClip, float _period)
    {
        m_indexClip = _indexClip;
        m_timePeriod = _period;
        m_timePeriodSteck = 0f;
        au_soundPeriod.clip = mmp_clip[_indexClip];
    }

    public static void f_PlayPeriod()
    {
        // Meant to be called repeatedly; calls within the period do nothing. With a period of 5
        // and a last start at 12, calls up to and including 17 are ignored.
        if (!m_isSound || Time.time <= m_timePeriodSteck + m_timePeriod) return;
        m_timePeriodSteck = Time.time;
        au_soundPeriod.Stop();
        au_soundPeriod.Play();
    }

    /// <summary>
    /// Leaves the time stamp alone, so a later f_PlayPeriod still waits out the rest of the period.
    /// </summary>
    public static void f_StopPeriod() => au_soundPeriod.Stop();

    public static void f_PlayLoop(int _index)
    {
        // With sound off this returns before the Stop, so a loop already running goes on until
        // f_StopLoop.
        if (!m_isSound) return;
        au_soundLoop.Stop();
        au_soundLoop.clip = mmp_clip[_index];
        au_soundLoop.Play();
    }

    public static void f_StopLoop() => au_soundLoop.Stop();

    /// <summary>
    /// Prepares volume and clip even with sound off; f_PlayLoopVolume checks the switch when it
    /// starts them.
    /// </summary>
    public static void f_SetLoopVolume(int _index, float _volume)
    {
        au_soundLoopVolume.volume = _volume;
        au_soundLoopVolume.clip = mmp_clip[_index];
    }

    public static void f_PlayLoopVolume()
    {
        if (!m_isSound) return;
        au_soundLoopVolume.Stop();
        au_soundLoopVolume.Play();
    }

    public static void f_StopLoopVolume() => au_soundLoopVolume.Stop();

    public static void f_PlayAnimal(int _typeAnimal, int _typePol, int _idAnimaIddle, float _waiting)
    {
        if (!m_isSound) return;
        // A voice that is sounding is not interrupted: the new request is dropped, not queued.
        if (au_soundAnimal.isPlaying)
        {
            Debug.Log("Sourse busy");
            return;
        }
        au_soundAnimal.clip = mmp_clipAnimal[C_PlayerAudio.f_SaundId(_typeAnimal, _typePol, _idAnimaIddle)];
        mc_this.StartCoroutine(nameof(PlayAnimal), _waiting);
    }

    private IEnumerator PlayAnimal(float _waiting)
    {
        yield return new WaitForSeconds(_waiting);
        au_soundAnimal.Play();
    }

    public static void f_StopPlayAnimal()
    {
        au_soundAnimal.Stop();
        // A PlayAnimal routine still in its delay is not stopped here. Clearing the clip leaves
        // its coming Play without a voice, unless another one is set first.
        au_soundAnimal.clip = null;
    }

    public static void MusicVolumePause()
    {
        m_isMusicPause = true;
        // Only the volume drops; the source keeps running, so the tune moves on unheard.
        au_music.volume = 0f;
    }

    /// <summary>Ends a pause; with music on the music is heard again, and a tune asked for while it was off starts.</summary>
    public static void MusicVolumeRePlay()
    {
        m_isMusicPause = false;
        // A running fade is left to finish by itself, as it picks up the ended pause through
        // MusicLevel. Setting the volume here would make it jump.
        if (!m_isMusic || _isWorkMusicCurva) return;
        au_music.volume = 1f;
        // Nothing to start if no tune was asked for (-1) or the wanted one is already playing.
        // Otherwise it starts below at full volume, without a fade.
        if (m_indexMusic < 0 || (au_music.isPlaying && au_music.clip == mmp_clip[m_indexMusic])) return;
        au_music.Stop();
        au_music.clip = mmp_clip[m_indexMusic];
        au_music.Play();
    }

    /// <summary>
    /// Copies the stored switches into the flags and needs TilvaCenter._this to exist. Sources that
    /// are playing are not touched; a running fade takes up the new music switch at its next step.
    /// </summary>
    public static void UpdateChange()
    {
        m_isMusic = TilvaCenter._this!.GetMusic();
        m_isSound = TilvaCenter._this!.GetSound();
    }

    public static void SetPauseOn() => MusicVolumePause();

    public static void SetPauseOff() => MusicVolumeRePlay();

    /// <summary>
    /// Explicit implementations, because a static method cannot implement the interface's instance
    /// member and the static ones already hold these names.
    /// </summary>
    void ITilvaAudioController.SetPauseOn() => SetPauseOn();

    void ITilvaAudioController.UpdateChange() => UpdateChange();

    void ITilvaAudioController.SetPauseOff() => SetPauseOff();
}
