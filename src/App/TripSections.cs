/*
 * Gives the frame timings two callbacks, a section name and whether input is accepted, both worked
 * out from the active scene and from which root object is active.
 */
using Engine.Desktop.Diagnostics;
using Game;

namespace App;

/// <summary>Names the part of the trip on screen for the frame-time figures: the menu or a station, by which root is active.</summary>
internal static class TripSections
{
    private static C_GameMananger? manager;
    private static GameObject[] stations = Array.Empty<GameObject>();

    public static void Attach(FrameTimings timings)
    {
        timings.SectionName = Current;
        timings.AcceptsInput = () => Current() == "menu" && GameObject.Find("Maska") is null;
    }

    private static string Current()
    {
        if (SceneManager.GetActiveScene().buildIndex != GameScene.BuildIndex) return "start-up";
        // Manager and stations are looked up once and kept, then looked up again after the manager
        // has been destroyed, so a reloaded scene does not leave stale roots here.
        if (manager is not { IsDestroyed: false })
        {
            manager = GameObject.Find("GameMananger")?.GetComponent<C_GameMananger>();
            if (manager is null) return "start-up";
            stations = new[]
            {
                manager.mh_registrationObgect, manager.mh_tamognyObgect, manager.mh_sortingObgect, manager.mh_repairObgect,
                manager.mh_washingAircraft, manager.mh_aircraftCleaning, manager.mh_cabinaAircraft, manager.mh_bagage, manager.mh_taxi,
            };
        }
        if (manager.mh_menyObgect.activeSelf) return "menu";
        // The first active root in array order gives the name; with none active the trip is
        // "between" stations.
        return Array.Find(stations, s => s.activeSelf)?.name ?? "between";
    }
}
