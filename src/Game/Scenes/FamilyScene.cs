namespace Game;

/// <summary>
/// The family root with its four member roots, the twelve figures, the family's voices and the
/// curves of every station's walks.
/// </summary>
public static class FamilyScene
{
    /// <summary>Figure offset under its member root once the menu is left: feet below the root.</summary>
    public static readonly Vector3 FigureRest = new(0, -0.3f, 0);

    /// <summary>
    /// Where the member roots wait in the menu: off stage, so that a menu figure that has walked
    /// out and come to rest at its root is out of sight. Every station places the roots itself.
    /// </summary>
    public static readonly Vector3 MenuStage = new(-6f, 0, 0);

    public static C_Player Build(GameSceneContext context)
    {
        var root = new GameObject("Players");
        root.transform.localPosition = new Vector3(0, 0, 7);
        var player = root.AddComponent<C_Player>();
        player.c_playerAudio = root.AddComponent<C_PlayerAudio>();
        player.mh_parentStart = SceneArt.Child("ParentStart", root.transform, Vector3.Zero).transform;
        player.mh_parentTaxi = SceneArt.Child("ParentTaxi", root.transform, Vector3.Zero).transform;

        var figures = new[] { player.mh_playerFather, player.mh_playerMother, player.mh_playerSon, player.mh_playerDoughter };
        var animations = new[] { player.c_animationFather, player.c_animationMother, player.c_animationSon, player.c_animationDoughter };
        for (var member = 0; member < 4; member++)
        {
            var memberRoot = SceneArt.Child(((AnimalPol)member).ToString(), player.mh_parentStart, MenuStage);
            player.mh_players[member] = memberRoot;
            for (var species = 0; species < 3; species++)
            {
                var figure = FigureFactory.Build((AnimalType)species, (AnimalPol)member, memberRoot.transform);
                figure.transform.localPosition = FigureRest;
                figures[member][species] = figure;
                animations[member][species] = Animate(figure, (AnimalType)species, (AnimalPol)member, context);
                figure.SetActive(false);
            }
            memberRoot.SetActive(false);
        }
        FamilyCurves.Author(player);
        context.Player = player;
        context.FamilyRoot = root.transform;
        return player;
    }

    private static C_Animation Animate(GameObject figure, AnimalType type, AnimalPol pol, GameSceneContext context)
    {
        var animation = figure.AddComponent<C_Animation>();
        animation.me_animalType = type;
        animation.me_animalPol = pol;
        animation.m_animator = figure.GetComponent<Animator>()!;
        animation.c_uiController = context.UIController;
        animation._iddle_0 = FigureMotions.GestureSeconds[0];
        animation._iddle_1 = FigureMotions.GestureSeconds[1];
        animation._iddle_2 = FigureMotions.GestureSeconds[2];
        animation.m_collider = figure.GetComponent<BoxCollider>()!;
        return animation;
    }
}
