namespace Game;

/// <summary>The aircraft that passes behind the menu, the ticket desk and customs.</summary>
public static class AircraftScene
{
    private const int Liveries = 4;
    private const float FarScale = 0.35f;

    public static C_AircraftSpawner Build()
    {
        var root = new GameObject("AircraftSpawner");
        root.transform.localPosition = new Vector3(0, 0.15f, 5);
        var spawner = root.AddComponent<C_AircraftSpawner>();
        var aircraft = SceneArt.Child("Aircraft", root.transform, new Vector3(3, 0, -0.3f));
        spawner.mh_aircraft = aircraft.transform;
        // Far away in the sky: a small picture under the transform that the passes mirror.
        var picture = SceneArt.Child("Picture", aircraft.transform, Vector3.Zero);
        picture.transform.localScale = new Vector3(FarScale, FarScale, 1);
        spawner.mh_spriteRenderer = SceneArt.Renderer(picture, "Art/Aircraft/aircraft_0", new Vector2(0.7f, 0.22f), Palette.Wall, DrawOrder.Aircraft);
        spawner.ms_spriteAircraft = Enumerable.Range(0, Liveries)
            .Select(i => $"Art/Aircraft/aircraft_{i}")
            .Where(Resources.HasBuiltIn<Sprite>)
            .Select(p => Resources.Load<Sprite>(p)!)
            .ToArray();
        if (spawner.ms_spriteAircraft.Length == 0) spawner.ms_spriteAircraft = new[] { spawner.mh_spriteRenderer.sprite! };
        spawner._speed = 0.25f;
        return spawner;
    }
}
