namespace Game.Sound.Synth;

/// <summary>The two lowest resonances of a vowel, in Hz, for an adult-sized voice.</summary>
public readonly record struct Vowel(float F1, float F2)
{
    public static readonly Vowel A = new(800f, 1250f);
    public static readonly Vowel E = new(500f, 1900f);
    public static readonly Vowel O = new(480f, 820f);
    public static readonly Vowel U = new(350f, 700f);

    public static Vowel Lerp(Vowel a, Vowel b, float t) => new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t);
}
