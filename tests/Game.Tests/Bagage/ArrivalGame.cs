using Engine.Hosting;
using Game.Tests.Support;

namespace Game.Tests.Bagage;

/// <summary>
/// The game started as the app starts it, with a family chosen and each station before the one
/// under test handed over by its own NextLevel call, so the level flow enters the station itself.
/// Sounds are read from the one-shot channel.
/// </summary>
public sealed class ArrivalGame : IDisposable
{
    private readonly List<AudioCommand> commands = new();
    private readonly List<int> sounds = new();

    public ArrivalGame(C_GameMananger.ScenaName station, int seed = 7, int family = 0)
    {
        Game = GameHarness.Start(seed);
        Host.Audio.HasDevice = true;
        Game.Flow.StartPlay(family);
        for (var level = 1; level < (int)station; level++)
        {
            Assert.True(RunUntil(() => Opened(level - 1), 20), $"station {level} never opened");
            Game.Flow.NextLevel(level);
        }
        Assert.True(RunUntil(() => Opened((int)station - 1), 20), $"{station} never opened");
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

    /// <summary>The station at this index of the trip is on and its fade-in is over.</summary>
    private bool Opened(int index)
    {
        var f = Flow;
        var roots = new[]
        {
            f.mh_registrationObgect, f.mh_tamognyObgect, f.mh_sortingObgect, f.mh_repairObgect, f.mh_washingAircraft,
            f.mh_aircraftCleaning, f.mh_cabinaAircraft, f.mh_bagage, f.mh_taxi,
        };
        return roots[index].activeSelf && !f.mh_maskObject.activeSelf;
    }
}
