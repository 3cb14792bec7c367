namespace App.Demo;

/// <summary>The test scene's sounds, synthesised: a two-note chime and a hum.</summary>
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

    /// <summary>A soft low hum that loops without a seam: whole cycles of every partial in two seconds.</summary>
    public static AudioClip Hum()
    {
        const int rate = 22050;
        var data = new float[rate * 2];
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / rate;
            data[i] = 0.08f * MathF.Sin(2f * MathF.PI * 110f * t) + 0.04f * MathF.Sin(2f * MathF.PI * 165f * t) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 0.5f * t));
        }
        return new AudioClip("demo/hum", data, 1, rate);
    }
}
