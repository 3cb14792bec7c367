namespace Game.Contents.Kassa;

/// <summary>
/// The register close-up: backdrop, the top that slides down, the drawer inside it with one
/// compartment per value, and four banknotes of each value waiting above the view.
/// </summary>
internal static class KassaRegisterBuilder
{
    public static readonly int[] Values = { 1, 5, 10, 20 };

    /// <summary>The colour the close-up's backdrop drawing is painted in, which dims the desk behind it.</summary>
    public static readonly Color BackdropShade = Color.Hex("#1f3b57");

    private const int BanknotesPerValue = 4;
    private static readonly Vector2 NoteSize = new(0.5f, 0.26f);

    /// <summary>
    /// The piles the drawn banknotes fan out on, right of the register, one row per value. The ones
    /// are dealt first and lie lowest, so every later banknote falls in from above without crossing a pile.
    /// </summary>
    private static readonly float[] PileHeights = { -0.58f, -0.18f, 0.22f, 0.62f };

    public static C_Kassa Build(Transform root, C_KassaController desk)
    {
        var view = SceneArt.Child("KassaView", root, new Vector3(0f, 0f, -6f));
        var kassa = view.AddComponent<C_Kassa>();
        kassa.c_kassaController = desk;
        kassa._speed = 2.2f;
        kassa._foonCurve = KassaParts.Ease((0f, 0f), (1f, 0.6f));
        kassa._kassaMove = KassaParts.Ease((0f, 2.3f), (0.8f, 0.38f), (1f, 0.42f));
        kassa._deskMove = KassaParts.Ease((0f, -1.75f), (0.8f, -0.32f), (1f, -0.36f));

        kassa.mh_fonSpriteRenderer = SceneArt.Picture("Fon", view.transform, new Vector3(0f, 0f, 0.2f),
            KassaArt.Drawing("backdrop", 9f, 5.4f), KassaOrder.Backdrop);
        kassa.mh_fonSpriteRenderer.color = new Color(1f, 1f, 1f, 0f);

        var top = SceneArt.Child("KassaTop", view.transform, new Vector3(-0.4f, 2.3f, -0.1f));
        SceneArt.Renderer(top, KassaArt.Drawing("register_top", 2f, 0.9f), KassaOrder.KassaTop);
        SceneArt.Box(top, new Vector3(1.9f, 0.85f, 0.1f));
        kassa.mh_kassaTop = top.transform;

        // The drawer rises from below the view to meet the top, so banknotes dragged across the top stay in sight.
        var drawerHolder = SceneArt.Child("KassaDeskHolder", view.transform, new Vector3(-0.4f, 0f, 0f));
        var drawer = SceneArt.Child("KassaDesk", drawerHolder.transform, new Vector3(0f, -1.75f, 0.05f));
        SceneArt.Renderer(drawer, KassaArt.Drawing("drawer", 1.8f, 0.72f), KassaOrder.Drawer);
        kassa.mh_kassaDesk = drawer.transform;

        var decoration = new List<Transform>();
        var compartments = new Transform[Values.Length];
        for (var i = 0; i < Values.Length; i++)
            compartments[i] = BuildCompartment(drawer.transform, i, decoration);
        kassa.mh_banknotesUsed = decoration.ToArray();

        var notes = new C_Banknotes[Values.Length][];
        for (var i = 0; i < Values.Length; i++)
        {
            var pile = SceneArt.Child("Pile_" + Values[i], view.transform, new Vector3(0.1f, PileHeights[i], -0.5f));
            notes[i] = new C_Banknotes[BanknotesPerValue];
            for (var n = 0; n < BanknotesPerValue; n++)
                notes[i][n] = BuildBanknote(pile.transform, kassa, Values[i], n, compartments[i]);
        }
        kassa.c_banknotes_1 = notes[0];
        kassa.c_banknotes_5 = notes[1];
        kassa.c_banknotes_10 = notes[2];
        kassa.c_banknotes_20 = notes[3];
        return kassa;
    }

    public static string CompartmentName(int value) => "Banknotes_" + value;

    private static Transform BuildCompartment(Transform drawer, int index, List<Transform> decoration)
    {
        var value = Values[index];
        var compartment = SceneArt.Child(CompartmentName(value), drawer, new Vector3(-0.6f + 0.4f * index, 0.04f, -0.01f));
        SceneArt.Box(compartment, new Vector3(0.4f, 0.62f, 0.1f), new Vector3(0f, -0.04f, 0f));
        for (var d = 0; d < 2; d++)
        {
            var note = SceneArt.Picture("Used_" + value + "_" + d, compartment.transform, new Vector3(0.02f - 0.04f * d, 0.03f * d, -0.1f),
                KassaArt.Banknote(value, NoteSize.X, NoteSize.Y), KassaOrder.DrawerNote);
            note.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
            decoration.Add(note.transform);
        }
        KassaParts.Label("Value", compartment.transform, new Vector3(0f, -0.2f, -0.3f), 0.11f, Color.white, KassaOrder.DrawerText).text = Text(value);
        return compartment.transform;
    }

    private static C_Banknotes BuildBanknote(Transform pile, C_Kassa kassa, int value, int index, Transform compartment)
    {
        var go = SceneArt.Child($"Banknote_{value}_{index}", pile, new Vector3(0.85f, 2.5f, 0f));
        // Later banknotes of a pile lie on top, each with its own number.
        SceneArt.Renderer(go, KassaArt.Banknote(value, NoteSize.X, NoteSize.Y), KassaOrder.Banknote + 2 * index);
        KassaParts.Label("Value", go.transform, new Vector3(0f, 0f, -0.01f), 0.15f, Palette.Outline, KassaOrder.Banknote + 2 * index + 1).text = Text(value);
        var note = go.AddComponent<C_Banknotes>();
        note.c_kassa = kassa;
        note.mh_parent = pile;
        note.mh_usedParent = compartment;
        note.mb_boxCollider = SceneArt.Box(go, new Vector3(NoteSize, 0.1f));
        note.nameBanknotes = CompartmentName(value);
        note.m_up = 0f;
        note.ac_startMove = KassaParts.Ease((0f, 2.5f), (0.7f, -0.05f), (1f, 0f));
        note.ac_returnX = KassaParts.Ease((0f, 0f), (1f, 0f));
        note.ac_returnY = KassaParts.Ease((0f, 0f), (1f, 0f));
        note.ac_sizeScaler = KassaParts.Ease((0f, 0.8f), (0.35f, 0.95f), (1f, 0.75f));
        note.ac_rotate = KassaParts.Ease((0f, 0f), (1f, 0.03f * (index - 1.5f)));
        return note;
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
