/*
 * Assembles the whole tree of SDK screens and makes it loadable by path. TilvaViews.Create calls
 * Register, loads the template, instantiates it and then runs Init on the copy, so the code here
 * only creates objects and fills fields. Build makes the camera before the screens because the
 * legal view's scroll needs it. Depth is used throughout: a smaller z is nearer the camera, both
 * for drawing and for finding the clicked collider.
 */
using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>
/// Builds the template "Tilva/tilvaViews": the views' root with its camera, art, curves, the
/// fader and the blocker holding every full-screen view.
/// </summary>
internal static class TilvaViewsTemplate
{
    /// <summary>Above any game camera; draws only the UI layer and clears nothing.</summary>
    public const float M_CAMERA_DEPTH = 100;

    /// <summary>
    /// Has to run before Resources.Load asks for this path; TilvaViews.Create throws when the load
    /// returns null.
    /// </summary>
    public static void Register() => Resources.RegisterBuiltIn(TilvaViews.M_TEMPLATE_PATH, Build);

    private static GameObject Build()
    {
        var root = new GameObject("tilvaViews") { layer = Layers.UI };
        var views = root.AddComponent<TilvaViews>();

        var cameraObject = Node("TilvaCamera", root.transform, new Vector3(0, 0, -10));
        var camera = cameraObject.AddComponent<Camera>();
        // Half the visible height, so the view runs from y -1 to 1. The coordinates in all the
        // view templates rely on this.
        camera.orthographicSize = 1;
        camera.depth = M_CAMERA_DEPTH;
        // The mask has a single bit set, the same one TilvaViews.ColliderAt uses, so an object on
        // another layer is neither drawn nor clickable here.
        camera.cullingMask = 1 << Layers.UI;
        camera.clearFlags = CameraClearFlags.Depth;
        views.mc_camera = camera;

        // Rises to 1 at 35 percent of the time and returns to 0, so whatever it drives ends where
        // it began.
        views.mac_buttonClick = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.35f, 1), new Keyframe(1, 0));
        // Flat at the start and steep at the end: with these tangents the curve follows t squared,
        // giving 0.25 at half time.
        views.mac_movingChange = new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2, 2));
        // The opposite shape, fast at first and flat at the end: about 0.78 at half time.
        views.mac_lerpScroll = new AnimationCurve(new Keyframe(0, 0, 2.2f, 2.2f), new Keyframe(1, 1, 0, 0));

        views.mc_viewResources = BuildResources(root.transform);
        views.mc_fader = BuildFader(root.transform);
        views.mc_viewsFullScreens = BuildFullScreens(root.transform, camera);
        return root;
    }

    private static ViewResources BuildResources(Transform _root)
    {
        var resources = Node("ViewResources", _root).AddComponent<ViewResources>();
        resources.mr_closed_bg = ViewsAssets.Texture("mr_closed_bg");
        resources.mr_closed_icon = ViewsAssets.Texture("mr_closed_icon");
        resources.mr_closed_full = ViewsAssets.Texture("mr_closed_full");
        resources.mr_rect_180_angle_0_texture = ViewsAssets.Texture("mr_rect_180_angle_0_texture");
        resources.mr_rect_180_angle_34_texture = ViewsAssets.Texture("mr_rect_180_angle_34_texture");
        resources.mr_switchBg = ViewsAssets.Texture("mr_switchBg");
        resources.mr_switchPoint = ViewsAssets.Texture("mr_switchPoint");
        resources.mr_music = ViewsAssets.Texture("mr_music");
        resources.mr_sound = ViewsAssets.Texture("mr_sound");
        // Two fields share one texture object, so the closed art is fetched only once for both.
        resources.mr_butClosed = resources.mr_closed_full;
        resources.mr_butYellow = ViewsAssets.Texture("mr_butYellow");
        resources.mr_butPink = ViewsAssets.Texture("mr_butPink");
        resources.mr_butGreen = ViewsAssets.Texture("mr_butGreen");
        resources.mr_focusRing = ViewsAssets.Texture("mr_focusRing");
        resources.mr_switchScan = ViewsAssets.Texture("mr_switchScan");
        resources.mr_scanPace = ViewsAssets.Texture("mr_scanPace");
        resources.mr_minus = ViewsAssets.Texture("mr_minus");
        resources.mr_plus = ViewsAssets.Texture("mr_plus");
        return resources;
    }

    private static Fader BuildFader(Transform _root)
    {
        // At z -5 the fader lies between the camera at -10 and the views at 0, so its collider is
        // met before any button while the object is active.
        var go = Node("Fader", _root, new Vector3(0, 0, -5));
        var fader = go.AddComponent<Fader>();
        fader.mh_obj = go;
        // Starts transparent; its order of 1000 places it over every other sprite and text built
        // here.
        fader.mh_sprite = Sprite(go, Color.clear, M_ORDER_FADER, ViewsTextures.Rect0, new Vector2(4, 2));
        fader.mh_boxCollider = go.AddComponent<BoxCollider2D>();
        fader.mh_boxCollider.size = new Vector2(4, 2);
        fader.mac_color = AnimationCurve.Linear(0, 0, 1, 1);
        return fader;
    }

    private static ViewsFullScreens BuildFullScreens(Transform _root, Camera _camera)
    {
        var go = Node("ViewsFullScreens", _root, new Vector3(0, 0, 2));
        var screens = go.AddComponent<ViewsFullScreens>();
        screens.mh_spRenBackground = Sprite(go, Color.black, M_ORDER_BLOCKER, ViewsTextures.Rect0, new Vector2(4, 2));
        screens.mh_collider_2D = go.AddComponent<BoxCollider2D>();
        screens.mh_collider_3D = go.AddComponent<BoxCollider>();
        // The -2 cancels the parent's 2 and puts the views at the root's own depth, while the
        // black background stays two units behind them.
        var views = Node("Views", go.transform, new Vector3(0, 0, -2)).transform;
        screens.mc_viewAppQuitTry = AppQuitTryTemplate.Build(views);
        screens.mc_viewLanguages = LanguagesTemplate.Build(views);
        screens.mc_viewLegal = LegalTemplate.Build(views, _camera);
        screens.mc_viewParentControl = ParentControlTemplate.Build(views);
        screens.mc_viewSettings = SettingsTemplate.Build(views);
        return screens;
    }
}
