/*
 * Builds the three things handled after paying: the ticket, the passport page and the stamp rack,
 * each under its own holder so that its slide or hop is a simple local motion. Components are
 * attached and wired to the desk, the page and the particles as they are made. BuildPasport fills
 * the page's sprite arrays before it calls BuildStamp, which takes a badge from them. The rest
 * positions kept here feed both the slides in KassaCurves and the stamps' press paths, so the two
 * move together.
 */
namespace Game.Contents.Kassa;

/// <summary>The ticket that pops up on the counter, the passport page and the rack with three stamps.</summary>
internal static class KassaPasportBuilder
{
    /// <summary>
    /// Sizes the picture and the collider alike, so the touch area follows the drawing.
    /// </summary>
    private const float StampHeight = 0.46f;

    /// <summary>A stamp shows its country's map badge, so the child matches it with the country chosen on the map.</summary>
    private const float StampPicture = 0.2f;

    /// <summary>Where the passport and the rack come to rest in the desk root (their holders' offsets plus the slide's end).</summary>
    public static readonly Vector3 PasportHolder = new(0f, -0.6f, 0f);
    public static readonly Vector3 PrintingHolder = new(0f, -0.1f, 0f);
    /// <summary>
    /// Local X at which the page's slide ends. BuildStamp aims with the same value, so a change
    /// moves the slide's end and the stamps' target together.
    /// </summary>
    public const float PasportRestX = -0.4f;
    public const float PrintingRestX = 0.95f;

    /// <summary>The stamping spot on the page, in page units.</summary>
    public static readonly Vector2 SpotOnPage = new(0.05f, -0.35f);

    /// <summary>
    /// One stamp is built per entry, top to bottom in steps of 0.45. The heights are where the
    /// stamps' feet stand, so their colliders reach from -0.61 up to 0.75.
    /// </summary>
    private static readonly float[] ShelfHeights = { 0.29f, -0.16f, -0.61f };

    private static readonly Color[] CoverColours =
    {
        Palette.SortRed, Palette.SkyDeep, Palette.SortGreen, Color.Hex("#a98be0"), Palette.TouchOrangeDeep, Color.Hex("#1fa89b"),
    };

    public static C_Ticket BuildTicket(Transform root, C_KassaController desk, C_Particle particle)
    {
        var holder = SceneArt.Child("TicketHolder", root, new Vector3(0.25f, -0.7f, -4.5f));
        // The height of -1 repeats the first key of _yPos below; change them together.
        var go = SceneArt.Child("Ticket", holder.transform, new Vector3(0f, -1f, -0.5f));
        SceneArt.Renderer(go, KassaArt.Drawing("ticket", 0.7f, 0.36f), KassaOrder.Ticket);
        // The touch box is 0.06 larger than the picture both ways, which forgives a tap just
        // beside the ticket.
        SceneArt.Box(go, new Vector3(0.76f, 0.42f, 0.1f));
        var ticket = go.AddComponent<C_Ticket>();
        ticket.c_kassaController = desk;
        ticket.c_particle = particle;
        ticket._speed = 2.2f;
        // Hops to 0.8 and sinks back to 0.74; with the holder at -0.7 that end lies at 0.04 in the
        // desk root.
        ticket._yPos = KassaParts.Ease((0f, -1f), (0.75f, 0.8f), (1f, 0.74f));
        ticket._size = KassaParts.Ease((0f, 1f), (0.4f, 1.3f), (1f, 0.9f));
        ticket._rotate = KassaParts.Ease((0f, 0f), (0.2f, 0.09f), (0.45f, -0.09f), (0.7f, 0.05f), (1f, 0f));
        return ticket;
    }

    public static void BuildPasport(Transform root, C_KassaController desk, C_Particle particle)
    {
        var pasportHolder = SceneArt.Child("PasportHolder", root, PasportHolder);
        // X of -3 is also where _pasportMove starts, out to the left; the rack below mirrors it at
        // 3 for _printingMove.
        var page = SceneArt.Child("Pasport", pasportHolder.transform, new Vector3(-3f, 0.4f, -4.8f));
        var pasport = page.AddComponent<C_Pasport>();
        desk.mh_pasport = page.transform;
        desk.c_pasport = pasport;

        pasport.mh_pasportSpriteRenderer = SceneArt.Renderer(page, KassaArt.Drawing("passport_cover", 1.3f, 1.6f), KassaOrder.Pasport);
        pasport.pasportColor = CoverColours;
        SceneArt.Picture("Paper", page.transform, new Vector3(0.05f, 0f, -0.01f), KassaArt.Drawing("passport_paper", 1.12f, 1.46f), KassaOrder.PasportPaper);
        pasport.mh_plyerSpriteRenderer = SceneArt.Picture("Portrait", page.transform, new Vector3(-0.24f, 0.33f, -0.02f), KassaArt.Portrait(AnimalType.Hippo, AnimalPol.Father), KassaOrder.PasportPrint);
        pasport.ms_playerSprite_0 = Portraits(AnimalType.Hippo);
        pasport.ms_playerSprite_1 = Portraits(AnimalType.Croko);
        pasport.ms_playerSprite_2 = Portraits(AnimalType.Elephant);

        pasport.mh_textName = KassaParts.Label("Name", page.transform, new Vector3(0.28f, 0.46f, -0.02f), 0.072f, Palette.Outline, KassaOrder.PasportPrint);
        pasport.mh_textCountry = KassaParts.Label("Country", page.transform, new Vector3(0.28f, 0.24f, -0.02f), 0.1f, Palette.SkyDeep, KassaOrder.PasportPrint);

        var spot = new Vector3(SpotOnPage, -0.02f);
        pasport.mh_stampSpriteRenderer = SceneArt.Picture("StampMark", page.transform, spot, KassaArt.StampMark(0, 0.5f, "page"), KassaOrder.PasportPrint);
        // Indexed by country id, as is the badge array below, so a stamp's badge and its mark on
        // the page agree.
        pasport.ms_stampSprite = Enumerable.Range(0, KassaArt.CountryCount).Select(id => KassaArt.StampMark(id, 0.5f, "page")).ToArray();
        pasport.ms_printingSprite = Enumerable.Range(0, KassaArt.CountryCount).Select(id => KassaArt.CountryBadge(id, StampPicture)).ToArray();
        // An object apart from the visible mark: it carries the target collider, centred on the
        // same spot but slightly nearer the camera. KassaScript finds it by the name "Stamp".
        var stampSpot = SceneArt.Child("Stamp", page.transform, spot with { Z = -0.05f });
        SceneArt.Box(stampSpot, new Vector3(0.76f, 0.58f, 0.1f));

        var rackHolder = SceneArt.Child("PrintingHolder", root, PrintingHolder);
        var rack = SceneArt.Child("StampRack", rackHolder.transform, new Vector3(3f, 0f, -5.1f));
        SceneArt.Renderer(rack, KassaArt.Drawing("tray", 0.56f, 1.6f), KassaOrder.Tray);
        desk.mh_printing = rack.transform;

        pasport.c_stamp = new C_Stamp[ShelfHeights.Length];
        for (var i = 0; i < ShelfHeights.Length; i++)
            pasport.c_stamp[i] = BuildStamp(rack.transform, i, desk, pasport, particle);
    }

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so a portrait's index equals its AnimalPol value only
    /// while that enum counts up from 0 without gaps.
    /// </summary>
    private static Sprite[] Portraits(AnimalType type)
        => Enum.GetValues<AnimalPol>().Select(pol => KassaArt.Portrait(type, pol)).ToArray();

    /// <summary>
    /// Needs pasport.ms_printingSprite filled for this index. Shelf i starts with the badge of
    /// country i.
    /// </summary>
    private static C_Stamp BuildStamp(Transform rack, int index, C_KassaController desk, C_Pasport pasport, C_Particle particle)
    {
        var rest = new Vector3(0f, ShelfHeights[index], -0.4f);
        var go = SceneArt.Child("Stamp_" + index, rack, rest);
        SceneArt.Renderer(go, KassaArt.Drawing("stamp", 0.34f, StampHeight, new Vector2(0.5f, 0.03f)), KassaOrder.Stamp);
        var stamp = go.AddComponent<C_Stamp>();
        // The picture's pivot is near its foot, so the box is raised by half its height to cover
        // the stamp rather than straddle the shelf.
        stamp.mb_collider = SceneArt.Box(go, new Vector3(0.38f, StampHeight, 0.1f), new Vector3(0f, StampHeight / 2f, 0f));
        stamp.mh_spriteRenderer = SceneArt.Picture("Picture", go.transform, new Vector3(0f, 0.14f, -0.01f), pasport.ms_printingSprite[index], KassaOrder.StampPicture);
        stamp.c_kassaController = desk;
        stamp.c_pasport = pasport;
        stamp.c_particle = particle;
        stamp._startPos = rest;
        stamp._speed = 2.2f;

        // The press lands the rubber on the page's spot once passport and rack have come to rest.
        var spotWorld = PasportHolder + new Vector3(PasportRestX + SpotOnPage.X, 0.55f + SpotOnPage.Y, 0f);
        var rackWorld = PrintingHolder + new Vector3(PrintingRestX, 0.1f, 0f);
        // The way from the rack's rest to the page's spot. X: (-0.4 + 0.05) - 0.95 = -1.3. Y:
        // (-0.6 + 0.55 - 0.35) - (-0.1 + 0.1) = -0.4.
        var spot = spotWorld - rackWorld;
        // The sideways travel is over at 0.45 and then holds, so the rest of the press is straight
        // down.
        stamp.ac_xPos = KassaParts.Ease((0f, 0f), (0.45f, spot.X), (1f, spot.X));
        // Arrives 0.22 above the spot, at -0.18, drops to -0.4 by 0.8 and stays there.
        stamp.ac_yPos = KassaParts.Ease((0f, 0f), (0.45f, spot.Y + 0.22f), (0.8f, spot.Y), (1f, spot.Y));
        // Swells on the way over and is smallest at 0.8, the moment the drop ends, which reads as
        // pressure.
        stamp._scale = KassaParts.Ease((0f, 1f), (0.45f, 1.18f), (0.8f, 0.9f), (1f, 1f));
        stamp._rotate = KassaParts.Ease((0f, 0f), (0.15f, 0.14f), (0.35f, -0.14f), (0.55f, 0.11f), (0.75f, -0.08f), (1f, 0f));
        return stamp;
    }
}
