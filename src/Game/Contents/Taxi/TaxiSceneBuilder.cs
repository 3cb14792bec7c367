namespace Game.Contents.Taxi;

/// <summary>
/// Builds the taxi station under its root: the street before the arrivals doors, the two sliding
/// door leaves and the taxi with its body and shadow; makes the car the family's ride and wires
/// the controller.
/// </summary>
public static class TaxiSceneBuilder
{
    public static C_TaxiController Build(GameSceneContext context, Transform root)
    {
        SceneArt.Picture("Street", root, TaxiLayout.Street, TaxiArt.Load("street", TaxiLayout.StreetSize), TaxiOrder.Street);

        var controller = new GameObject("TaxiController", root).AddComponent<C_TaxiController>();
        controller.c_gameMananger = context.GameMananger;
        controller.c_player = context.Player;
        controller.c_particle = context.Particle;
        controller.ac_leftDoor = TaxiCurves.LeftDoor();
        controller.ac_rightDoor = TaxiCurves.RightDoor();
        controller.ac_taxiStart = TaxiCurves.TaxiStart();
        controller.ac_taxiDone = TaxiCurves.TaxiDone();
        BuildDoors(root, controller);
        BuildTaxi(root, controller);
        // Members who get in ride in the car's body, bouncing and driving off with it, each at a
        // seat of their own so the whole family shows through the windows.
        context.Player.mh_parentTaxi = controller.c_taxi.mh_taxi;
        for (var i = 0; i < 4; i++)
            context.Player.ac_taxiGoXPos[i] = AnimationCurve.EaseInOut(0f, FamilyCurves.TaxiPlaces[i], 1f, TaxiLayout.Seats[i]);
        return controller;
    }

    private static void BuildDoors(Transform root, C_TaxiController controller)
    {
        var sprite = TaxiArt.Load("door", TaxiLayout.DoorSize);
        var left = SceneArt.Picture("DoorLeft", root, new Vector3(-TaxiLayout.DoorClosedX, TaxiLayout.DoorY, TaxiLayout.DoorZ), sprite, TaxiOrder.DoorInside);
        var right = SceneArt.Picture("DoorRight", root, new Vector3(TaxiLayout.DoorClosedX, TaxiLayout.DoorY, TaxiLayout.DoorZ), sprite, TaxiOrder.DoorInside);
        right.flipX = true;
        controller.mh_door = new[] { left.transform, right.transform };
        controller.mh_doorRenderer = new[] { left, right };
        controller.m_doorOrderInside = TaxiOrder.DoorInside;
        controller.m_doorOrderOutside = TaxiOrder.DoorOutside;
    }

    private static void BuildTaxi(Transform root, C_TaxiController controller)
    {
        var taxi = new GameObject("Taxi", root);
        taxi.transform.localPosition = new Vector3(TaxiLayout.ArriveFromX, -0.3f, -8f);
        var shadow = SceneArt.Picture("Teni", taxi.transform, TaxiLayout.Shadow, TaxiArt.Load("shadow", TaxiLayout.ShadowSize), TaxiOrder.Shadow);
        var body = SceneArt.Picture("Body", taxi.transform, Vector3.Zero, TaxiArt.Load("taxi", TaxiLayout.TaxiSize, TaxiLayout.TaxiPivot), TaxiOrder.Taxi);
        var car = taxi.AddComponent<C_Taxi>();
        car.mh_teni = shadow.transform;
        car.mh_taxi = body.transform;
        car.ac_moveTaxi = TaxiCurves.MoveTaxi();
        car.ac_moveTeni = TaxiCurves.MoveTeni();
        controller.c_taxi = car;
        controller.mh_taxi = taxi.transform;
    }
}
