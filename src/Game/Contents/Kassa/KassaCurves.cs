/*
 * Fills in the desk's speed and motion curves once its parts exist. Most curves are fixed keys,
 * but the passport and rack slides end on the rest positions that the stamp paths are also
 * computed from.
 */
namespace Game.Contents.Kassa;

/// <summary>The desk's own motions: map slide, camera zoom and swoop, price pop, button bounces, passport slide.</summary>
internal static class KassaCurves
{
    /// <summary>
    /// Run after the counter buttons are built, since mh_printingButtonAnim is read here.
    /// </summary>
    public static void Author(C_KassaController desk)
    {
        desk._speed = 1.6f;
        desk._yMapPosStart = KassaParts.Ease((0f, 3f), (0.75f, -0.06f), (1f, 0f));
        desk._cameraSize = KassaParts.Ease((0f, 1f), (1f, 1.25f));
        desk._cameraSizeClik = KassaParts.Ease((0f, 1.25f), (0.35f, 0.82f), (0.45f, 0.82f), (1f, 1f));
        desk._cameraPosX = KassaParts.Ease((0f, 0f), (0.35f, 0f), (0.45f, 0f), (1f, 0f));
        desk._cameraPosY = KassaParts.Ease((0f, 0f), (0.35f, 0f), (0.45f, 0f), (1f, 0f));
        desk._textSize = KassaParts.Ease((0f, 0f), (0.6f, 68f), (1f, 50f));
        // Comes in from -3, overshoots to -0.35 and settles at -0.4; KassaScript reads the value
        // at time 1 as the resting place.
        desk._pasportMove = KassaParts.Ease((0f, -3f), (0.75f, KassaPasportBuilder.PasportRestX + 0.05f), (1f, KassaPasportBuilder.PasportRestX));
        desk._printingMove = KassaParts.Ease((0f, 3f), (0.75f, KassaPasportBuilder.PrintingRestX - 0.05f), (1f, KassaPasportBuilder.PrintingRestX));
        desk.ac_mapButtonScale = KassaParts.Ease((0f, 1f), (0.5f, 1.22f), (1f, 0.9f));
        desk.ac_kassaButtonScale = KassaParts.Ease((0f, 1f), (0.25f, 1.18f), (0.55f, 0.92f), (0.8f, 1.05f), (1f, 1f));
        desk.ac_kassaButtonScale_0 = KassaParts.Ease((0f, 1f), (0.25f, 0.85f), (0.55f, 1.1f), (0.8f, 0.96f), (1f, 1f));
        var key = desk.mh_printingButtonAnim.localPosition.Y;
        // Dips 0.04 from the built height and returns: -0.036, -0.076, -0.036.
        desk.ac_printingButtonPosY = KassaParts.Ease((0f, key), (0.45f, key - 0.04f), (1f, key));
    }
}
