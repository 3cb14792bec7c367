namespace Game.Contents.Taxi;

/// <summary>
/// Fits each member's seat height to the family that travels: the figures differ by species and
/// member, and each must sit with its head in the car's windows, under the roof.
/// </summary>
internal static class TaxiSeats
{
    /// <summary>Ends member <paramref name="id"/>'s boarding path at the height that seats it under the roof.</summary>
    public static void Fit(C_Player player, int id, Transform body)
    {
        var type = (AnimalType)player._typeAnimal;
        var tallest = Enum.GetValues<AnimalPol>().Max(pol => FigureLayout.Height(type, pol));
        var height = FigureLayout.Height(type, (AnimalPol)id);
        var member = player.mh_players[id].transform;
        var parent = member.parent!;
        var scale = player.ac_taxiGoScale.Evaluate(1f) * parent.lossyScale.Y;

        var windowTop = body.TransformPoint(new Vector3(0f, TaxiLayout.WindowTop, 0f)).Y;
        var headTop = windowTop - TaxiLayout.HeadRoom - (1f - TaxiLayout.HeightKept) * (tallest - height) * scale;
        var feet = headTop - TaxiLayout.Crowns[id] - scale * (FamilyScene.FigureRest.Y + height);
        var local = parent.InverseTransformPoint(new Vector3(member.position.X, feet, member.position.Z)).Y;

        var path = player.ac_taxiGoYPos[id];
        var start = path.Evaluate(0f);
        player.ac_taxiGoYPos[id] = new AnimationCurve(
            new Keyframe(0f, start), new Keyframe(0.8f, start + 0.8f * (local - start)), new Keyframe(1f, local));
    }
}
