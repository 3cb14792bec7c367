using Game.Tests.Support;

namespace Game.Tests.Bagage;

/// <summary>
/// The game started as the app starts it and taken to the station under test as the trip takes
/// it there (the menu's play button, then each station before it handed over).
/// Sounds are read from the one-shot channel.
/// </summary>
public sealed class ArrivalGame(C_GameMananger.ScenaName station, int seed = 7) : StationGame(station, seed)
{
    public C_Player Player => Game.Player;
}
