namespace Game.Contents.Kassa;

/// <summary>The world map that slides down over the desk, with one landmark button per country.</summary>
internal static class KassaMapBuilder
{
    private const float BadgeSize = 0.36f;

    /// <summary>Where each country's button sits on the map, by country id (map units, origin at its centre).</summary>
    private static readonly Vector2[] Places =
    {
        new(-1.15f, 0.35f), new(-0.7f, -0.4f), new(-0.3f, 0.62f), new(-0.2f, 0.22f),
        new(0.75f, 0.65f), new(0.15f, -0.05f), new(0.55f, 0.2f), new(0.35f, -0.5f),
        new(1.05f, 0.25f), new(0.88f, -0.18f), new(1.45f, 0.4f), new(1.3f, -0.6f),
    };

    public static void Build(Transform root, C_KassaController desk, C_UIController ui)
    {
        var holder = SceneArt.Child("MapHolder", root, new Vector3(0f, 0f, -5f));
        var map = SceneArt.Picture("Map", holder.transform, new Vector3(0f, 3f, -0.2f), KassaArt.Drawing("map", 3.6f, 2.2f), KassaOrder.Map);
        desk.mh_map = map.transform;
        desk.mh_buttonCity = new C_Button[KassaArt.CountryCount];
        for (var id = 0; id < KassaArt.CountryCount; id++)
        {
            var place = Places[id];
            var country = SceneArt.Child("Country_" + KassaArt.CountryKey(id), map.transform, new Vector3(place, -0.05f));
            SceneArt.Renderer(country, KassaArt.CountryBadge(id, BadgeSize), KassaOrder.Country);
            SceneArt.Box(country, new Vector3(BadgeSize - 0.02f, BadgeSize - 0.02f, 0.1f));
            desk.mh_buttonCity[id] = KassaParts.Button(country, E_Enums.USA + id, ui);
        }
    }
}
