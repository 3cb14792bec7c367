/*
 * Fills a station root with a plain backdrop, floor strip and title, then adds a controller of the
 * caller's type T, which receives the game manager and the station's identity.
 */
namespace Game;

/// <summary>A stand-in station: a backdrop in the station's colour with its name.</summary>
public static class PlaceholderScene
{
    public static T Build<T>(GameSceneContext context, GameObject root, C_GameMananger.ScenaName station, string title, Color backdrop)
        where T : C_PlaceholderStation, new()
    {
        var back = SceneArt.Child("Backdrop", root.transform, Vector3.Zero);
        SceneArt.Solid(back, new Vector2(6f, 2.2f), backdrop, SortingOrders.Background);
        var floor = SceneArt.Child("Floor", root.transform, new Vector3(0, -0.8f, -0.5f));
        SceneArt.Solid(floor, new Vector2(6f, 0.45f), Palette.Floor, SortingOrders.Floor);
        var label = SceneArt.Child("Title", root.transform, new Vector3(0, 0.45f, -1));
        SceneArt.Label(label, title, 0.22f, Color.white, SortingOrders.Props);
        // The controller's object is named after T and sits under the root, so it is active only
        // while the root is.
        var controller = new GameObject(typeof(T).Name, root.transform).AddComponent<T>();
        controller.c_gameMananger = context.GameMananger;
        controller.me_station = station;
        return controller;
    }
}
