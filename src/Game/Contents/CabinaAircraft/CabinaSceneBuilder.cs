/*
 * Assembles the cockpit station from the outside in and returns its controller with the parts
 * linked. Build makes the controller first, because the other builders store references to it or
 * write their results into it. The two borders come next, since the buttons and instruments hang
 * under the left one and the throttle under the right one. The runway precedes the throttle
 * because the lever keeps a reference to the road it works with.
 */
namespace Game.Contents.CabinaAircraft;

/// <summary>
/// Builds the cockpit under its root: the view through the windshield with the runway, the
/// cockpit frame and dashboard with the radar, the bolt cover and the thrust lever, the
/// instrument panel, the switch panel and the three instruments; then wires the controller.
/// </summary>
public static class CabinaSceneBuilder
{
    public static C_CabinaController Build(GameSceneContext context, Transform root)
    {
        var controller = new GameObject("CabinaController", root).AddComponent<C_CabinaController>();
        controller.c_gameMananger = context.GameMananger;

        var left = context.Border("CabinaLeft", root, C_BorderAuto.Left, CabinaLayout.LeftBorder);
        var right = context.Border("CabinaRight", root, C_BorderAuto.Right, CabinaLayout.RightBorder);
        // Left first, then right: code that indexes this array depends on that order.
        controller.c_borderAuto = new[] { left, right };

        var road = CabinaRunwayBuilder.Build(root);
        controller.c_road = road;
        BuildCockpit(root);
        controller.c_ruchag = BuildThrottle(right.transform, controller, road, context);
        CabinaPanelBuilder.BuildButtons(left.transform, controller);
        CabinaPanelBuilder.BuildSwitches(root, controller, context.Particle, context.Arrows);
        // Runs after the borders exist, as the instruments' holder is a child of the left one and
        // moves with it.
        CabinaToolsBuilder.Build(root, left.transform, controller, context);
        return controller;
    }

    /// <summary>
    /// Pure scenery apart from the radar sweep, so nothing is returned to the controller.
    /// </summary>
    private static void BuildCockpit(Transform root)
    {
        SceneArt.Picture("Frame", root, new Vector3(0f, 0.3f, -0.5f), CabinaArt.Load("frame", new Vector2(5.2f, 1.8f)), CabinaOrder.Frame);
        // The roof bar, the view outside and the dashboard reach past the widest window, so nothing ends in mid-air.
        var roof = SceneArt.Picture("Roof", root, new Vector3(0f, 1.05f, -0.49f), Sprite.Solid(CabinaLayout.DashboardSize.X, 0.15f), CabinaOrder.Frame);
        roof.color = Color.Hex("#5b6b7f");
        SceneArt.Picture("Dashboard", root, new Vector3(0f, -0.6f, -0.5f), CabinaArt.Load("dashboard", CabinaLayout.DashboardSize), CabinaOrder.Dashboard);
        SceneArt.Picture("Gauges", root, CabinaLayout.Gauges, CabinaArt.Load("gauges", CabinaLayout.GaugesSize), CabinaOrder.Gauges);

        var radar = SceneArt.Picture("Radar", root, CabinaLayout.Radar, CabinaArt.Load("radar", new Vector2(CabinaLayout.RadarSize, CabinaLayout.RadarSize)), CabinaOrder.Gauges);
        // The sweep and the glass share one size, 0.54 * 0.84 = about 0.45, which leaves a rim of
        // the radar picture showing around them.
        var size = CabinaLayout.RadarSize * 0.84f;
        var sweep = SceneArt.Picture("RadarSweep", radar.transform, Vector3.Zero, CabinaArt.Load("radar_sweep", new Vector2(size, size)), CabinaOrder.RadarSweep);
        sweep.gameObject.AddComponent<C_Radar>();
        // Sits at the same position as the sweep, so only the draw order puts the glass on top.
        SceneArt.Picture("RadarGlass", radar.transform, Vector3.Zero, CabinaArt.Load("radar_glass", new Vector2(size, size)), CabinaOrder.RadarGlass);
    }

    private static C_Ruchag BuildThrottle(Transform right, C_CabinaController controller, C_Road road, GameSceneContext context)
    {
        var throttle = SceneArt.Picture("Throttle", right, CabinaLayout.Throttle, CabinaArt.Load("throttle_base", new Vector2(0.42f, 0.84f)), CabinaOrder.Throttle);
        // A child of the quadrant, so the lever's travel is measured in the quadrant's local space
        // and follows it when the right border moves.
        var lever = SceneArt.Picture("Ruchag", throttle.transform, new Vector3(0.005f, 0.28f, -0.1f),
            CabinaArt.Load("throttle_lever", new Vector2(0.4f, 0.3f)), CabinaOrder.Lever);
        var collider = lever.gameObject.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.46f, 0.4f, 0.3f);
        // The lever cannot be pressed as built; its collider has to be enabled through
        // mh_boxCollider first.
        collider.enabled = false;
        var ruchag = lever.gameObject.AddComponent<C_Ruchag>();
        ruchag.c_cabinaController = controller;
        ruchag.c_arrows = context.Arrows;
        ruchag.c_particle = context.Particle;
        ruchag.c_road = road;
        ruchag.mh_boxCollider = collider;
        // 0.15 is half of the lever's 0.3 height, so the hint's tip stops TipGap above its top
        // edge.
        ruchag.mh_arrowPoint = C_Arrows.ArrowPoint(lever.transform, new Vector3(0f, 0.15f + C_Arrows.TipGap, 0f));
        ruchag.ac_move = CabinaCurves.RuchagMove();
        return ruchag;
    }
}
