using Game.Tests.Support;

namespace Game.Tests.Bagage;

/// <summary>
/// The game started as the app starts it, with a family chosen and each station before the one
/// under test handed over by its own NextLevel call, so the level flow enters the station itself.
/// Sounds are read from the one-shot channel.
/// </summary>
public sealed class ArrivalGame(C_GameMananger.ScenaName station, int seed = 7, int family = 0)
    : StationGame(station, seed, family)
{
    public C_Player Player => Game.Player;
}
