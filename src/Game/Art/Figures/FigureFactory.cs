namespace Game;

/// <summary>
/// Builds the family figures from their part drawings: a hierarchy of parts with sprite
/// renderers, a <see cref="FigureRig"/> and an animator whose states "Default", "Walk",
/// "Iddle_0", "Iddle_1" and "Iddle_2" are entered from any state by the trigger of the same name.
/// The gestures hand back to "Default" when they end.
/// </summary>
public static class FigureFactory
{
    public static readonly string[] StateNames = { "Default", "Walk", "Iddle_0", "Iddle_1", "Iddle_2" };

    private static readonly FigureMotion[] Gestures = { FigureMotion.Wave, FigureMotion.Jump, FigureMotion.Laugh };

    /// <summary>
    /// A standing figure with its feet at the root's origin. The root carries a box collider around
    /// the figure, switched off: the menu switches it on where the figure may be pressed, so that
    /// figures never catch the rays of the stations' tools.
    /// </summary>
    public static GameObject Build(AnimalType type, AnimalPol pol, Transform? parent = null)
    {
        var root = new GameObject($"{type}_{pol}", parent);
        var placements = FigureLayout.Parts(type, pol);
        var parts = new Transform?[Enum.GetValues<FigurePart>().Length];
        var renderers = new List<SpriteRenderer>();
        var offsets = new List<int>();
        foreach (var placement in placements)
        {
            var parentTransform = placement.Parent is { } p ? parts[(int)p]! : root.transform;
            var part = new GameObject(placement.Part.ToString(), parentTransform);
            part.transform.localPosition = new Vector3(placement.Position * FigureLayout.WorldPerUnit, 0);
            part.transform.localRotation = Quat.Euler(0, 0, placement.Angle);
            part.transform.localScale = new Vector3(placement.Scale, placement.Scale, 1);
            parts[(int)placement.Part] = part.transform;
            if (placement.Drawing is null) continue;
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.sprite = Resources.Load<Sprite>(ArtCatalog.FamilyPath(placement.Drawing));
            renderer.flipX = placement.Mirrored;
            renderers.Add(renderer);
            offsets.Add(placement.SortOffset);
        }

        var rig = root.AddComponent<FigureRig>();
        rig.animalType = type;
        rig.animalPol = pol;
        rig.Setup(parts, renderers.ToArray(), offsets.ToArray());

        var height = FigureLayout.Height(type, pol);
        var collider = root.AddComponent<BoxCollider>();
        collider.center = new Vector3(0, height / 2, 0);
        collider.size = new Vector3(FigureLayout.Width(pol), height, 0.2f);
        collider.enabled = false;

        AddStates(root.AddComponent<Animator>());
        return root;
    }

    /// <summary>The member's passport portrait as one sprite under <paramref name="parent"/>.</summary>
    public static GameObject BuildPortrait(AnimalType type, AnimalPol pol, Transform parent)
    {
        var portrait = new GameObject($"Portrait_{type}_{pol}", parent);
        portrait.AddComponent<SpriteRenderer>().sprite = PortraitSprite(type, pol);
        return portrait;
    }

    /// <summary>The member's passport portrait; the passport's portrait lists are filled from it.</summary>
    public static Sprite? PortraitSprite(AnimalType type, AnimalPol pol) => Resources.Load<Sprite>(ArtCatalog.PortraitPath(type, pol));

    private static void AddStates(Animator animator)
    {
        animator.AddState("Default", new FigureClip(FigureMotion.Default));
        animator.AddState("Walk", new FigureClip(FigureMotion.Walk));
        for (var k = 0; k < Gestures.Length; k++)
            animator.AddState(FigureMotions.StateName(Gestures[k]), new FigureClip(Gestures[k]), loop: false, next: "Default");
        foreach (var state in StateNames) animator.AddTransition(null, state, state);
    }
}
