/*
 * Creates the pressable parts of the cockpit's two panels and hands them to the controller.
 * BuildButtons makes one slot per entry of the controller's button array, with frame, picture,
 * lock and check mark as child objects, and resets each through StartGame. BuildSwitches makes the
 * panel, puts one counter on it and links that counter and its switches both ways. Both methods
 * fill arrays that the controller and the counter must already have allocated.
 */
namespace Game.Contents.CabinaAircraft;

/// <summary>The instrument panel's three buttons and the switch panel with its eight switches.</summary>
internal static class CabinaPanelBuilder
{
    /// <summary>The pictures on the buttons, by instrument id: rag, bolt instrument, screwdriver.</summary>
    private static readonly (string File, Vector2 Size)[] Icons =
    {
        ("rag", new Vector2(0.26f, 0.22f)), ("bolt_tool", new Vector2(0.2f, 0.25f)), ("screwdriver", new Vector2(0.28f, 0.21f)),
    };

    /// <summary>
    /// The length of c_instrumentCabina decides how many buttons are made, and the id indexes Icons
    /// as well, so a fourth button needs a fourth icon or the lookup throws.
    /// </summary>
    public static void BuildButtons(Transform left, C_CabinaController controller)
    {
        var size = new Vector2(CabinaLayout.ButtonSize, CabinaLayout.ButtonSize);
        var frame = CabinaArt.Shared("Common/icon_frame", size);
        // The lock is a small badge in the corner, so a locked icon still shows which tool it holds.
        var close = CabinaArt.Shared("Effects/lock_overlay", size * CabinaLayout.LockBadgeScale);
        var check = CabinaArt.Shared("Effects/check_mark", size * 0.5f);
        for (var id = 0; id < controller.c_instrumentCabina.Length; id++)
        {
            // Every slot starts on the same spot beyond the left border: centred at x -0.6 and
            // 0.36 wide, it ends at -0.42.
            var slot = SceneArt.Picture($"InstrumentSelection{id}", left, new Vector3(CabinaLayout.ButtonHiddenX, 0f, 0f), frame, CabinaOrder.Button);
            var collider = slot.gameObject.AddComponent<BoxCollider>();
            // The press area is 0.4 square, 0.02 wider than the frame on each side.
            collider.size = new Vector3(size.X + 0.04f, size.Y + 0.04f, 0.2f);
            var (file, iconSize) = Icons[id];
            var icon = SceneArt.Picture("Instrument", slot.transform, new Vector3(0f, 0.01f, -0.01f), CabinaArt.Load(file, iconSize), CabinaOrder.ButtonIcon);
            // Puts the badge flush in the lower right corner: 0.36 * 0.55 / 2 = 0.099, and half
            // the badge is 0.081, which together make the button's half width of 0.18.
            var corner = size.X * (1f - CabinaLayout.LockBadgeScale) / 2f;
            var locked = SceneArt.Picture("Close", slot.transform, new Vector3(corner, -corner, -0.02f), close, CabinaOrder.ButtonLock);
            var done = SceneArt.Picture("IconsDone", slot.transform, new Vector3(0.12f, -0.12f, -0.03f), check, CabinaOrder.ButtonCheck);

            var button = slot.gameObject.AddComponent<C_InstrumentCabina>();
            button.c_cabinaController = controller;
            button.mh_boxCollider = collider;
            button.mh_iconsDone = done.gameObject;
            button.mh_close = locked.gameObject;
            button.mh_instrument = icon.gameObject;
            button.ac_scaleIcon = CabinaCurves.ScaleIcon();
            button.idInstrument = id;
            // The authored look: picture shown, locked, no check mark, not pressable.
            button.StartGame();
            controller.c_instrumentCabina[id] = button;
            controller.mh_instrumentSelection[id] = slot.transform;
            controller.ac_moveSelection[id] = CabinaCurves.MoveSelection(id);
        }
    }

    public static void BuildSwitches(Transform root, C_CabinaController controller, C_Particle particle, C_Arrows arrows)
    {
        // Starts above the view: the panel's lower edge is at 2 - 0.48 = 1.52, while the visible
        // half height is 1.
        var panel = SceneArt.Picture("TumblerPanel", root, new Vector3(0f, 2f, -6f),
            CabinaArt.Load("switch_panel", CabinaLayout.SwitchPanelSize), CabinaOrder.SwitchPanel);
        controller.mh_tumblerTransform = panel.transform;
        controller.ac_tumblerMuved = CabinaCurves.TumblerMuved();

        var counter = panel.gameObject.AddComponent<C_TumblerController>();
        counter.c_cabinaController = controller;
        counter.c_particle = particle;
        counter.c_arrows = arrows;
        controller.c_tumblerController = counter;

        var sprites = new[] { CabinaArt.Load("switch_off", CabinaLayout.SwitchSize), CabinaArt.Load("switch_on", CabinaLayout.SwitchSize) };
        var i = 0;
        // Numbers the switches row by row from the left, top row first: 0 is at (-0.81, 0.2) and 4
        // at (-0.81, -0.2).
        foreach (var y in CabinaLayout.SwitchY)
        foreach (var x in CabinaLayout.SwitchX)
        {
            var renderer = SceneArt.Picture($"Tumbler{i}", panel.transform, new Vector3(x, y, -0.05f), sprites[0], CabinaOrder.Switch);
            var collider = renderer.gameObject.AddComponent<BoxCollider>();
            // Neighbours are 0.54 apart across and 0.4 down, so boxes of 0.46 by 0.38 leave gaps
            // of 0.08 and 0.02 and a press hits one switch only.
            collider.size = new Vector3(0.46f, 0.38f, 0.2f);
            var tumbler = renderer.gameObject.AddComponent<C_Tumbler>();
            tumbler.c_tumblerController = counter;
            tumbler.mh_spriteRenderer = renderer;
            tumbler.ms_sprite = sprites;
            // Small hints, from above for the top row and from below for the bottom one, so they fit between the rows and the view's edges.
            var from = y > 0f ? Vector2.UnitY : -Vector2.UnitY;
            var edge = from * (CabinaLayout.SwitchSize.Y / 2f + C_Arrows.TipGap);
            tumbler.mh_arrowPoint = C_Arrows.ArrowPoint(renderer.transform, new Vector3(edge, 0f), from, CabinaLayout.SwitchHintScale);
            counter.c_tumbler[i++] = tumbler;
        }
    }
}
