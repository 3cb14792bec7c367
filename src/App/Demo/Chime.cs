namespace App.Demo;

/// <summary>A soft two-note chime, synthesised: sine tones with a quick attack and a gentle decay.</summary>
internal static class Chime
{
    public static AudioClip Make()
    {
        const int rate = 44100;
        var data = new float[(int)(rate * 0.45f)];
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / rate;
            var note = t < 0.12f ? 660f : 880f;
            var local = t < 0.12f ? t : t - 0.12f;
            var envelope = MathF.Min(1f, local * 200f) * MathF.Exp(-local * 9f);
            data[i] = 0.35f * envelope * MathF.Sin(2f * MathF.PI * note * t);
        }
        return new AudioClip("demo/chime", data, 1, rate);
    }
}
