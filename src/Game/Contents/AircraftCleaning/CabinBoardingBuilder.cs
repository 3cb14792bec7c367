namespace Game.Contents.AircraftCleaning;

/// <summary>
/// Builds the boarding: the sliding door at the back of the aisle, the four armchairs with their
/// seat numbers (tap targets in front of everything while boarding), and the boarding ticket that
/// rises from the bottom edge.
/// </summary>
internal static class CabinBoardingBuilder
{
    /// <summary>Builds the boarding and returns the ticket's bottom-edge anchor.</summary>
    public static C_BorderAuto Build(Transform root, C_AircraftCleaning controller, GameSceneContext context)
    {
        var boarding = new GameObject("ActivPlayer", root).AddComponent<C_ActivPlayer>();
        boarding.c_aircraftCleaning = controller;
        boarding.c_player = context.Player;
        boarding.c_arrows = context.Arrows;
        boarding.c_particle = context.Particle;
        controller.c_activPlayer = boarding;

        var doorway = SceneArt.Child("Doorway", root, CabinLayout.Doorway);
        boarding.mh_door = SceneArt.Picture("Door", doorway.transform, new Vector3(0f, 0f, -0.01f),
            CabinArt.Load("door", CabinArt.DoorSize), CabinOrder.Door).transform;
        boarding.ac_door = CabinCurves.Door();

        var plate = CabinArt.Load("plate", CabinArt.PlateSize);
        boarding.c_armchair = Enumerable.Range(0, 4).Select(id => BuildArmchair(root, id, boarding, plate)).ToArray();
        boarding.mh_armchair = boarding.c_armchair.Select(a => a.gameObject).ToArray();

        var border = context.Border("TicketBorder", root, C_BorderAuto.Bottom, CabinLayout.TicketBorder);
        var ticket = new GameObject("TicketSalon", border.transform);
        ticket.transform.localPosition = C_ActivPlayer.TicketHidden;
        SceneArt.Renderer(ticket, CabinArt.Load("ticket", CabinArt.TicketSize), CabinOrder.Ticket);
        SceneArt.Box(ticket, new Vector3(CabinArt.TicketSize.X, CabinArt.TicketSize.Y, 0.2f));
        var text = SceneArt.Child("Seat", ticket.transform, new Vector3(0.175f, -0.035f, -0.01f));
        boarding.mh_text = SceneArt.Label(text, "1", 0.2f, Palette.TouchYellow, CabinOrder.TicketText);
        var salon = ticket.AddComponent<C_TicketSalon>();
        salon.c_activPlayer = boarding;
        salon.mh_armchair = boarding.mh_armchair;
        boarding.c_ticketSalon = salon;
        boarding.mh_ticket = ticket.transform;
        boarding.ac_ticket = CabinCurves.Ticket();
        return border;
    }

    /// <summary>
    /// An armchair: its number plate sits on its own seat's backrest, and its collider covers that
    /// whole seat, backrest and cushion, without reaching the neighbour. The object itself stands
    /// off the seat toward the aisle, where the boarding measures the member's walk from.
    /// </summary>
    private static C_Armchair BuildArmchair(Transform root, int id, C_ActivPlayer boarding, Sprite plate)
    {
        var towardSeat = id % 2 == 0 ? -CabinLayout.SeatOffset : CabinLayout.SeatOffset;
        var go = new GameObject($"Armchair{id}", root);
        go.transform.localPosition = new Vector3(CabinLayout.SeatX[id] - towardSeat, CabinLayout.BenchY + CabinLayout.PlateY, CabinLayout.ArmchairZ);
        var onSeat = new Vector3(towardSeat, 0f, 0f);
        SceneArt.Picture("Plate", go.transform, onSeat, plate, CabinOrder.Plate);
        var number = SceneArt.Child("Number", go.transform, onSeat + new Vector3(0f, -0.005f, -0.01f));
        SceneArt.Label(number, (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0.11f, Palette.TouchYellow,
            CabinOrder.PlateText);
        var armchair = go.AddComponent<C_Armchair>();
        armchair.c_activPlayer = boarding;
        armchair.id = id;
        armchair.mh_boxCollider = SceneArt.Box(go, new Vector3(CabinLayout.SeatSize.X, CabinLayout.SeatSize.Y, 0.2f),
            onSeat + new Vector3(0f, CabinLayout.SeatCenterY - CabinLayout.PlateY, 0f));
        boarding.mh_armchairArrow[id] = C_Arrows.ArrowPoint(go.transform, onSeat + new Vector3(0f, CabinArt.PlateSize.Y / 2f + CabinLayout.ArrowGap, 0f));
        return armchair;
    }
}
