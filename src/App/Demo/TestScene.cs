/*
 * Builds the demo scene in code: a camera, then one Content root that holds everything drawn, then
 * the behaviours that move it and make sound. Register only hands Build over as a delegate in the
 * host's build list. Picture, Solid and Label create the children under the root, and Build adds
 * behaviours to what they return. Several of those behaviours overwrite position or scale every
 * frame, so some values set here are only starting values or must agree with constants in the
 * behaviour.
 */
using Engine.Hosting;

namespace App.Demo;

/// <summary>
/// A scene that uses every drawable kind, so the backend can be seen at work: SVG sprites (turning,
/// breathing, mirrored, tinted, 9-sliced), a bitmap, solid sprites, Latin and Cyrillic text (plain, outlined,
/// wrapped), particles and a plane flying along a keyframed curve; a looping hum and a recurring
/// chime. The suitcase answers a click.
/// </summary>
internal static class TestScene
{
    public static void Register(EngineHost host) => host.BuildList.Add(new SceneDefinition("Test scene", Build));

    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#8ECAE6");
        // FitWidth's design half width of 16/9 goes with this size of 1, so changing the size
        // means changing that too.
        camera.orthographicSize = 1f;

        var root = new GameObject("Content");
        root.transform.position = new Vector3(0f, 0f, 10f);
        // FitWidth rewrites this root's scale every frame, so a scale set here would be lost.
        // Anything that should shrink in a narrow window has to be a child of this root.
        root.AddComponent<FitWidth>();

        // The strip is 40 units wide against a design width of about 3.56, so its ends stay out of
        // sight in very wide windows. Order -10 keeps it under the line at -9.
        Solid(root, "Runway", new Vector3(0f, -0.9f, 1f), new Vector2(40f, 0.3f), Color.Hex("#6C757D"), -10);
        Solid(root, "Runway line", new Vector3(0f, -0.88f, 0.9f), new Vector2(40f, 0.025f), Color.Hex("#F8F9FA"), -9);

        var sun = Picture(root, "Sun", "sun", 0.45f, new Vector3(1.35f, 0.62f, 2f), -5);
        // Pulse sets the scale outright, around 1, so the sun's size has to come from the sprite
        // height of 0.45 and not from its transform.
        sun.AddComponent<Pulse>();

        var plane = Picture(root, "Plane", "plane", 0.32f, new Vector3(0f, 0.3f, 1f), 5);
        // Flight replaces x and y every frame and keeps only z, so of this position just the depth
        // of 1 lasts.
        plane.AddComponent<Flight>();

        Label(root, "Title", "Airport Adventure", new Vector3(0f, 0.8f, 0f), 0.15f, Color.Hex("#2B2D42"), outline: Color.white, order: 20);
        Label(root, "Title ru", "Аэропорт: большое путешествие!", new Vector3(0f, 0.6f, 0f), 0.1f, Color.Hex("#E63946"), outline: Color.white, order: 20);

        var panel = new GameObject("Panel", root.transform);
        panel.transform.localPosition = new Vector3(-0.85f, -0.2f, 0.5f);
        var panelSprite = panel.AddComponent<SpriteRenderer>();
        panelSprite.sprite = DemoArt.Panel();
        // Sliced mode stretches the sprite to the size below while the border set in DemoArt.Panel
        // keeps the corners unstretched.
        panelSprite.drawMode = SpriteDrawMode.Sliced;
        panelSprite.size = new Vector2(1.5f, 0.72f);
        panelSprite.sortingOrder = 10;
        var note = new GameObject("Panel text", panel.transform).AddComponent<RichTextLabel>();
        note.text = "Drag the bags, stamp the passports and wash the plane. Перетащи чемоданы, поставь печать и помой самолёт!";
        // The wrap width is 0.18 less than the panel's 1.5, which leaves a margin. It does not
        // follow the panel, so change both together.
        note.width = 1.32f;
        note.fontSize = 50;
        note.characterSize = 0.15f;
        note.alignment = TextAlignment.Left;
        note.color = Color.Hex("#2B2D42");
        // The orders 10, 11 and 12 stack panel, text and stamp.
        note.sortingOrder = 11;

        // The y of -0.45 is repeated in Suitcase.Update, which writes it back every frame plus the
        // hop. Moving the suitcase up or down needs both places changed.
        var suitcase = Picture(root, "Suitcase", "suitcase", 0.36f, new Vector3(0.75f, -0.45f, 0.5f), 8);
        // The collider is what lets a press reach Suitcase.OnMouseDown. Its height equals the
        // picture's 0.36.
        suitcase.AddComponent<BoxCollider2D>().size = new Vector2(0.33f, 0.36f);
        var mirrored = Picture(root, "Suitcase mirrored", "suitcase", 0.3f, new Vector3(1.3f, -0.5f, 0.5f), 8);
        // The component cannot be null, because Picture adds a SpriteRenderer to each object it
        // makes.
        var mirroredSprite = mirrored.GetComponent<SpriteRenderer>()!;
        mirroredSprite.flipX = true;
        mirroredSprite.color = new Color(0.6f, 1f, 0.7f, 0.75f);
        mirrored.transform.localEulerAngles = new Vector3(0f, 0f, -12f);

        // As a child of the suitcase the emitter rises with each hop.
        var confetti = new GameObject("Confetti", suitcase.transform).AddComponent<ParticleSystem>();
        confetti.transform.localPosition = new Vector3(0f, 0.2f, -0.1f);
        // This is the steady trickle of 25 pieces a second, with no burst of its own. A click adds
        // 40 more through Suitcase.OnMouseDown.
        confetti.loop = true;
        confetti.rateOverTime = 25f;
        confetti.burstCount = 0;
        confetti.startSpeed = new Vector2(0.6f, 1.1f);
        confetti.spreadAngle = 70f;
        confetti.gravity = new Vector3(0f, -1.5f, 0f);
        confetti.startSize = new Vector2(0.025f, 0.05f);
        confetti.startRotationSpeed = new Vector2(-180f, 180f);
        confetti.startColors = new[] { Color.Hex("#FFD166"), Color.Hex("#EF476F"), Color.Hex("#06D6A0"), Color.Hex("#118AB2") };
        // Each piece shrinks evenly to 30% of its starting size by the end of its life.
        confetti.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        confetti.sortingOrder = 30;
        confetti.Play();

        // Suitcase skips a null voice or confetti without an error, so a forgotten assignment here
        // shows only as a missing sound or burst.
        var behaviour = suitcase.AddComponent<Suitcase>();
        behaviour.voice = suitcase.AddComponent<AudioSource>();
        behaviour.chime = Chime.Make();
        behaviour.confetti = confetti;

        var stamp = new GameObject("Stamp", panel.transform);
        stamp.transform.localPosition = new Vector3(0.62f, 0.28f, -0.1f);
        stamp.transform.localEulerAngles = new Vector3(0f, 0f, 14f);
        var stampSprite = stamp.AddComponent<SpriteRenderer>();
        stampSprite.sprite = DemoArt.Png("stamp", 0.26f, 0.26f);
        stampSprite.sortingOrder = 12;

        var ambience = cameraObject.AddComponent<Ambience>();
        // Hum and bell get separate sources, since the hum loops at its own volume of 0.3 while
        // the bell plays one-shots at another level. Ambience.Start plays the hum, so clip, loop
        // and volume are set here beforehand.
        ambience.hum = cameraObject.AddComponent<AudioSource>();
        ambience.hum.clip = Chime.Hum();
        ambience.hum.loop = true;
        ambience.hum.volume = 0.3f;
        ambience.bell = cameraObject.AddComponent<AudioSource>();
        // Sharing the suitcase's clip avoids synthesising the chime twice.
        ambience.chime = behaviour.chime;

        // The text stays empty until FrameRateLabel has gathered its first half second.
        var fps = Label(root, "Frame rate", "", new Vector3(-1.72f, 0.95f, 0f), 0.07f, Color.Hex("#2B2D42"), outline: Color.clear, order: 40);
        fps.anchor = new Vector2(0f, 1f);
        fps.alignment = TextAlignment.Left;
        // It must sit on the label's own object, because FrameRateLabel looks for the TextLabel
        // there.
        fps.gameObject.AddComponent<FrameRateLabel>();
    }

    /// <summary>
    /// Height alone sets the picture's size. The object is returned so that callers can add
    /// behaviours to it.
    /// </summary>
    private static GameObject Picture(GameObject root, string name, string art, float height, Vector3 position, int order)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = DemoArt.Svg(art, height);
        sprite.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// The size goes into the sprite itself, which leaves the transform's scale at its default.
    /// </summary>
    private static void Solid(GameObject root, string name, Vector3 position, Vector2 size, Color color, int order)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Solid(size.X, size.Y);
        sprite.color = color;
        sprite.sortingOrder = order;
    }

    private static TextLabel Label(GameObject root, string name, string text, Vector3 position, float em, Color color, Color outline, int order)
    {
        var label = new GameObject(name, root.transform).AddComponent<TextLabel>();
        label.transform.localPosition = position;
        label.text = text;
        // The font size is the same for each label, so em, passed as the character size, is what
        // makes one larger than another.
        label.fontSize = 100;
        label.characterSize = em;
        label.color = color;
        label.outlineColor = outline;
        label.sortingOrder = order;
        return label;
    }
}
