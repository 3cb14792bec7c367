namespace Game;

/// <summary>
/// How a host's first game scene starts: at the menu, or at a station as if the trip had just
/// reached it. Only the first load takes the station; the reload after the taxi shows the menu.
/// </summary>
public sealed class GameLaunch
{
    private C_GameMananger.ScenaName station;

    public GameLaunch(C_GameMananger.ScenaName station = C_GameMananger.ScenaName.menu) => this.station = station;

    public C_GameMananger.ScenaName TakeStation()
    {
        var taken = station;
        station = C_GameMananger.ScenaName.menu;
        return taken;
    }
}
