using Engine.Hosting;
using Game.Tests.Support;

namespace Game.Tests.Bagage;

/// <summary>
/// The game started as the app starts it and taken to the station under test as the trip takes
/// it there (the menu's play button, then each station before it handed over).
/// Sounds are read from the one-shot channel.
/// </summary>
public sealed class ArrivalGame : IDisposable
{
    private readonly List<AudioCommand> commands = new();
    private readonly List<int> sounds = new();

    public ArrivalGame(C_GameMananger.ScenaName station, int seed = 7)
    {
        Game = GameHarness.Start(seed);
        Host.Audio.HasDevice = true;
        Game.EnterStation(station);
        ClearSounds();
    }

    public GameHarness Game { get; }
    public HeadlessHost Host => Game.Host;
    public C_GameMananger Flow => Game.Flow;
    public C_Player Player => Game.Player;

    /// <summary>How often the level flow was told a station is done: each call sends the next station's event.</summary>
    public int HandOvers(C_GameMananger.ScenaName next) => Game.Sdk.SubNames.Count(s => s == next.ToString());

    /// <summary>Sound ids played on the one-shot channel since the last <see cref="ClearSounds"/>.</summary>
    public IReadOnlyList<int> Sounds
    {
        get
        {
            Host.Audio.Drain(commands);
            foreach (var c in commands)
                if (c.Kind == AudioCommandKind.PlayOneShot && c.Source == C_Audio.au_sound) sounds.Add(Array.IndexOf(C_Audio.mmp_clip, c.Clip));
            commands.Clear();
            return sounds;
        }
    }

    public void ClearSounds()
    {
        _ = Sounds;
        sounds.Clear();
    }

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Game.RunUntil(condition, seconds);

    public void Dispose() => Game.Dispose();
}
