namespace Game.Contents.Kassa;

/// <summary>
/// Builds the ticket desk under its station root (world z 10): the hall and counter with the map
/// button, printer and register, the price board, the map with twelve countries, the register
/// close-up with its banknotes, the ticket, the passport page and the stamp rack.
/// Depths: buttons at world z 6, map 4.8, passport 5.2, stamps 4.6, register 3.9 to 4.2,
/// banknotes 3.5, the mask collider 1 in front of everything.
/// </summary>
public static class KassaSceneBuilder
{
    public const string ControllerName = "KassaController";

    /// <summary>How far above its object the game's hint arrow hangs.</summary>
    private const float HintHeight = 0.5f;

    private static readonly Color Ink = Palette.Outline;

    public static C_KassaController Build(GameSceneContext context, GameObject station)
    {
        var root = station.transform;
        var ui = context.UIController;
        var particle = context.Particle;
        var desk = SceneArt.Child(ControllerName, root, Vector3.Zero).AddComponent<C_KassaController>();
        desk.c_gameMananger = context.GameMananger;
        desk.c_player = context.Player;
        desk.c_arrows = context.Arrows;
        desk.c_particle = particle;
        desk.mh_camera = context.Camera;

        BuildHall(root);
        BuildCounterButtons(root, desk, ui);
        KassaMapBuilder.Build(root, desk, ui);
        desk.c_kassa = KassaRegisterBuilder.Build(root, desk);
        context.Camera.GetComponent<ViewFit>()!.AddVeil(desk.c_kassa.mh_fonSpriteRenderer, KassaRegisterBuilder.BackdropShade);
        desk.c_ticket = KassaPasportBuilder.BuildTicket(root, desk, particle);
        KassaPasportBuilder.BuildPasport(root, desk, particle);
        KassaCurves.Author(desk);

        var mask = SceneArt.Child("MaskaCollider", root, new Vector3(0f, 0f, -9f));
        var maskBox = mask.AddComponent<BoxCollider>();
        maskBox.size = new Vector3(40f, 40f, 0.1f);
        mask.SetActive(false);
        desk.mh_maskaCollider = mask;
        return desk;
    }

    private static void BuildHall(Transform root)
    {
        SceneArt.Picture("Hall", root, new Vector3(0f, 0.35f, -0.1f), KassaArt.Drawing("hall", 7f, 3.2f), KassaOrder.Hall);
        SceneArt.Picture("Counter", root, new Vector3(0f, -0.68f, -3f), KassaArt.Drawing("counter", 5f, 1.7f), KassaOrder.Counter);
    }

    private static void BuildCounterButtons(Transform root, C_KassaController desk, C_UIController ui)
    {
        var map = SceneArt.Child("MapButton", root, new Vector3(-1.15f, -0.3f, -4f));
        KassaParts.Button(map, E_Enums.mapButton, ui);
        desk.mh_mapCollider = SceneArt.Box(map, new Vector3(0.5f, 0.52f, 0.1f));
        desk.mh_mapButton = ArrowAnchor(map, 0.216f);
        desk.mh_mapButtonAnim = SceneArt.Picture("Globe", map.transform, new Vector3(0f, -0.23f, 0f),
            KassaArt.Drawing("globe", 0.42f, 0.46f, new Vector2(0.5f, 0.03f)), KassaOrder.CounterProp).transform;

        var printer = SceneArt.Child("PrinterButton", root, new Vector3(-0.55f, -0.38f, -4f));
        KassaParts.Button(printer, E_Enums.printingButton, ui);
        desk.mh_printingCollider = SceneArt.Box(printer, new Vector3(0.52f, 0.42f, 0.1f));
        desk.mh_printingParent = ArrowAnchor(printer, 0.175f);
        SceneArt.Picture("Printer", printer.transform, new Vector3(0f, -0.17f, 0f),
            KassaArt.Drawing("printer", 0.46f, 0.345f, new Vector2(0.5f, 0f)), KassaOrder.CounterProp);
        desk.mh_printingButtonAnim = SceneArt.Picture("PrinterKey", printer.transform, new Vector3(0.146f, -0.036f, -0.01f),
            KassaArt.Drawing("printer_button", 0.13f, 0.13f), KassaOrder.CounterProp + 1).transform;

        var register = SceneArt.Child("KassaButton", root, new Vector3(1.1f, -0.32f, -4f));
        KassaParts.Button(register, E_Enums.kassaButton, ui);
        desk.mh_kassaCollider = SceneArt.Box(register, new Vector3(0.56f, 0.5f, 0.1f));
        desk.mh_kassaParent = ArrowAnchor(register, 0.241f);
        desk.mh_kassaButtonAnim = SceneArt.Picture("Register", register.transform, new Vector3(0f, -0.2f, 0f),
            KassaArt.Drawing("register_small", 0.5f, 0.455f, new Vector2(0.5f, 0.03f)), KassaOrder.CounterProp).transform;

        var board = SceneArt.Picture("PriceBoard", root, new Vector3(0.3f, 0.8f, -4f), KassaArt.Drawing("price_board", 0.66f, 0.44f), KassaOrder.CounterProp);
        desk.mh_textKassa = KassaParts.Label("Price", board.transform, new Vector3(0f, -0.06f, -0.01f), 0.25f, Ink, KassaOrder.CounterText);

        var tickets = SceneArt.Picture("TicketSign", root, new Vector3(-1.1f, 0.84f, -4f), KassaArt.Drawing("ticket_sign", 0.44f, 0.22f), KassaOrder.CounterProp);
        desk.mh_textTicket = KassaParts.Label("Tickets", tickets.transform, new Vector3(0.1f, 0f, -0.01f), 0.15f, Ink, KassaOrder.CounterText);
        desk.mh_textTicket.text = "0";
    }

    /// <summary>
    /// The object a hint arrow hangs from: the arrow sits half a unit above it, so the anchor is
    /// placed to put the arrow's tip just over the top of the button's picture.
    /// </summary>
    private static GameObject ArrowAnchor(GameObject button, float pictureTop)
        => SceneArt.Child("ArrowAnchor", button.transform, new Vector3(0f, pictureTop - 0.03f - HintHeight, 0f));
}
