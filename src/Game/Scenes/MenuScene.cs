/*
 * Assembles the menu under one root and hands its live pieces to the UI controller. The quit,
 * settings and rate buttons hang from screen-edge markers and play from a centred group; Button
 * gives each one curves for sliding in and out. MenuFigures builds no figures: it sets walk-in
 * curves on the family's existing animations. The context must therefore already hold its Camera,
 * which the markers use, and its Player. The returned record lets the caller wire the root and
 * both markers elsewhere.
 */
namespace Game;

/// <summary>
/// The menu: backdrop, the three sliding buttons (play in the middle, quit at the left edge,
/// settings at the right edge), the six figures' walk-in and the passing aircraft.
/// </summary>
public static class MenuScene
{
    private const float FigureFloor = -0.62f;
    /// <summary>
    /// The middle of each couple, indexed by species; the father stands 0.15 left of it and the
    /// mother 0.15 right.
    /// </summary>
    private static readonly float[] CoupleX = { -1.05f, 0f, 1.05f };

    public sealed record Menu(GameObject Root, C_BorderAuto Left, C_BorderAuto Right);

    public static Menu Build(GameSceneContext context, C_UIController ui)
    {
        var root = new GameObject("Meny");
        root.transform.localPosition = new Vector3(0, 0, 10);
        var backdrop = SceneArt.Child("Backdrop", root.transform, Vector3.Zero);
        SceneArt.Renderer(backdrop, "Art/Menu/backdrop", new Vector2(5f, 2.2f), Palette.SkyLight, DrawOrder.Background);
        var ground = SceneArt.Child("Ground", root.transform, new Vector3(0, -0.8f, -0.5f));
        SceneArt.Solid(ground, new Vector2(6f, 0.5f), Palette.Grass, DrawOrder.Floor);

        var left = context.Border("LeftBorder", root.transform, C_BorderAuto.Left, new Vector3(-1.7f, 0, -5));
        var right = context.Border("RightBorder", root.transform, C_BorderAuto.Right, new Vector3(1.7f, 0, -5));
        var buttons = SceneArt.Child("Buttons", root.transform, new Vector3(0, 0, -5));

        ui.mc_buttonPlay = Button("ButtonPlay", buttons.transform, E_Enums.play, ui, MenuArt.Play(0.6f), 0.6f,
            rest: new Vector2(0, -1.6f), shown: new Vector2(0, 0.45f), speed: 1.2f);
        // Positions are relative to the left marker: -0.4 lies beyond it and 0.22 inside. At 0.26
        // wide, the shown button's left edge is 0.09 inside the marker. The buttons on the right
        // marker mirror the signs.
        ui.mc_buttonQuit = Button("ButtonQuit", left.transform, E_Enums.quit, ui, MenuArt.Quit(0.26f), 0.26f,
            rest: new Vector2(-0.4f, 0.78f), shown: new Vector2(0.22f, 0.78f), speed: 1.5f);
        ui.mc_buttonTilva = Button("ButtonTilva", right.transform, E_Enums.tilva, ui, MenuArt.Settings(0.26f), 0.26f,
            rest: new Vector2(0.4f, 0.78f), shown: new Vector2(-0.22f, 0.78f), speed: 1.5f);
        ui.mc_buttonRate = Button("ButtonRate", right.transform, E_Enums.rate, ui, MenuArt.Settings(0.22f), 0.22f,
            rest: new Vector2(0.4f, 0.5f), shown: new Vector2(-0.22f, 0.5f), speed: 1.5f);
        // Wired like the others but left inactive, so it stays out of sight and cannot be pressed
        // until something activates it.
        ui.mc_buttonRate.gameObject.SetActive(false);

        ui.c_playerStart = MenuFigures(context.Player);
        return new Menu(root, left, right);
    }

    private static C_ButtonMove Button(string name, Transform parent, E_Enums action, C_UIController ui, Sprite sprite, float size,
        Vector2 rest, Vector2 shown, float speed)
    {
        // The button starts at its rest place, where the slide-in curves also begin. The picture
        // is a separate child so that the play button's Anime_Zele works on the picture's
        // transform, while the collider and the slide stay on the parent.
        var go = SceneArt.Child(name, parent, new Vector3(rest, 0));
        var picture = SceneArt.Child("Picture", go.transform, Vector3.Zero);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = DrawOrder.Touch;
        if (action == E_Enums.play) picture.AddComponent<Anime_Zele>().mh_trans = picture.transform;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(size, size, 0.2f);
        var button = go.AddComponent<C_ButtonMove>();
        button.e_enum = action;
        button.c_uiController = ui;
        button._speed = speed;
        // The curves run over 0 to 1, and the way out eases straight back without a bounce. This X
        // curve remains only when X does not move, as for play; otherwise the last assignment
        // below replaces it with an overshooting one.
        button._activX = AnimationCurve.EaseInOut(0, rest.X, 1, shown.X);
        button._activY = Overshoot(rest.Y, shown.Y);
        button._diactivX = AnimationCurve.EaseInOut(0, shown.X, 1, rest.X);
        button._diactivY = AnimationCurve.EaseInOut(0, shown.Y, 1, rest.Y);
        if (rest.X != shown.X) button._activX = Overshoot(rest.X, shown.X);
        return button;
    }

    /// <summary>Arrives a little past its place and settles back: a friendly bounce.</summary>
    private static AnimationCurve Overshoot(float from, float to)
    {
        // An axis that does not move gets a flat curve, such as Y for the buttons at the screen
        // edges.
        if (from == to) return AnimationCurve.Constant(0, 1, to);
        // The overshoot is 8% of the travel: from -1.6 to 0.45 the value reaches 0.614 at 0.75,
        // then returns to 0.45. The sign follows the direction, so it also works for downward or
        // leftward moves.
        return new AnimationCurve(new Keyframe(0, from), new Keyframe(0.75f, to + (to - from) * 0.08f), new Keyframe(1, to));
    }

    /// <summary>The three couples: hippos and crocodiles walk in from the left, elephants from the right.</summary>
    private static C_Animation[] MenuFigures(C_Player player)
    {
        var figures = new List<C_Animation>();
        for (var species = 0; species < 3; species++)
        {
            var fromLeft = species < 2;
            var couple = new[] { player.c_animationFather[species], player.c_animationMother[species] };
            for (var member = 0; member < 2; member++)
            {
                var animation = couple[member];
                // Both ends are taken relative to the menu stage's X, so the constants here can be
                // read as menu positions. The first couple ends at -1.2 and -0.9.
                var x = CoupleX[species] + (member == 0 ? -0.15f : 0.15f) - FamilyScene.MenuStage.X;
                // Before that shift, the fathers start at -2.6, -3.5 and 2.6, with each mother 0.3
                // further right. The second couple starts further out, behind the first.
                var start = (fromLeft ? -2.6f - 0.9f * species : 2.6f) + 0.3f * member - FamilyScene.MenuStage.X;
                animation.ac_startMove = AnimationCurve.Linear(0, start, 1, x);
                // Relies on the enum values for the species following player0 consecutively; both
                // parents of a species get the same value.
                animation.e_enum = E_Enums.player0 + species;
                // Placed at the curve's first value so there is no jump when the walk begins; the
                // small Z step keeps the pair apart in depth.
                animation.transform.localPosition = new Vector3(start, FigureFloor, -0.1f * member);
                // The result is ordered father then mother, species by species: index = species *
                // 2 + member.
                figures.Add(animation);
            }
        }
        return figures.ToArray();
    }
}
