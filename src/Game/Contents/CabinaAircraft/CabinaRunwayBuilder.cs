namespace Game.Contents.CabinaAircraft;

/// <summary>
/// The view ahead: ground, the runway narrowing to the horizon, its centre line (the two
/// moving pieces) and two rows of edge lights that meet at the horizon; the sky is drawn over
/// the far ends, so lights and line appear from the horizon.
/// </summary>
internal static class CabinaRunwayBuilder
{
    public static C_Road Build(Transform root)
    {
        var view = new GameObject("View", root).transform;
        SceneArt.Picture("Ground", view, new Vector3(0f, 0.05f, -0.01f), CabinaArt.Load("ground", new Vector2(CabinaLayout.DashboardSize.X, 1.2f)), CabinaOrder.Ground);
        var runwayHeight = CabinaLayout.HorizonY + 0.5f;
        SceneArt.Picture("Runway", view, new Vector3(0f, CabinaLayout.HorizonY - runwayHeight / 2f, -0.01f),
            CabinaArt.Load("runway", new Vector2(3.1f, runwayHeight)), CabinaOrder.Runway);
        SceneArt.Picture("Sky", view, new Vector3(0f, CabinaLayout.HorizonY + 0.35f, -0.03f),
            CabinaArt.Load("sky", new Vector2(CabinaLayout.DashboardSize.X, 0.7f), new Vector2(0.5f, 0.5f)), CabinaOrder.Sky);

        var road = new GameObject("Road", root).AddComponent<C_Road>();
        var dashes = CabinaArt.Load("runway_dashes", CabinaLayout.RoadPieceSize);
        for (var i = 0; i < road.mh_road.Length; i++)
            road.mh_road[i] = SceneArt.Picture($"RoadPiece{i}", view, CabinaLayout.RoadPieces[i], dashes, CabinaOrder.RoadPiece).transform;

        var light = CabinaArt.Load("runway_light", CabinaLayout.LightSize);
        road.mh_polosaLeft = Lights("PolosaLeft", root, CabinaLayout.LightAngle, 1f, light);
        road.mh_polosaRight = Lights("PolosaRight", root, -CabinaLayout.LightAngle, -1f, light);
        return road;
    }

    /// <summary>
    /// A row of lights spaced along its parent's x axis from the restart point to the wrap; the
    /// right row's parent is mirrored, so the shared step moves it the other way on screen.
    /// </summary>
    private static Transform[] Lights(string name, Transform root, float angle, float mirror, Sprite sprite)
    {
        var parent = SceneArt.Child(name, root, CabinaLayout.LightParent).transform;
        parent.localRotation = Quat.Euler(0f, 0f, angle);
        parent.localScale = new Vector3(mirror, 1f, 1f);
        var radians = CabinaLayout.LightAngle * Mathf.Deg2Rad;
        var startX = CabinaLayout.LightRestartX * MathF.Cos(radians);
        var startY = -CabinaLayout.LightRestartX * MathF.Sin(radians);
        var length = (2.3f + CabinaLayout.LightRestartX) / MathF.Cos(radians);
        var lights = new Transform[CabinaLayout.Lights];
        for (var i = 0; i < lights.Length; i++)
        {
            var at = new Vector3(startX - length * i / lights.Length, startY, 0f);
            lights[i] = SceneArt.Picture($"Polosa{i}", parent, at, sprite, CabinaOrder.Lights).transform;
        }
        return lights;
    }
}
