/*
 * Checks the synthesizer's building blocks, from tones, filters, echo, looping and levels to the
 * melody notation. Most tests add a Tone to a Signal and measure the samples with ClipMeasure; the
 * melody tests only parse text.
 */
using Game.Sound.Music;
using Game.Sound.Synth;

namespace Game.Tests.Sound;

public sealed class SynthTests
{
    [Theory]
    [InlineData(Wave.Sine), InlineData(Wave.Triangle), InlineData(Wave.Square), InlineData(Wave.Saw)]
    public void ATonePlaysItsPitchAndEndsSilent(Wave wave)
    {
        var s = new Signal(0.5f).Add(new Tone(wave, 220f, 0.5f, Adsr.Soft(0.01f, 0.05f)));
        var clip = s.ToClip("tone");
        Assert.InRange(ClipMeasure.Pitch(clip), 210f, 230f);
        Assert.True(MathF.Abs(s.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void FiltersPassTheirBandAndDampTheOther()
    {
        // The first 2000 samples are skipped so that the filter's settling does not count. A
        // full-scale sine has an RMS of about 0.707, so above 0.6 means passed and below 0.05
        // means damped.
        static float Through(float hz, Func<Signal, Signal> filter)
            => ClipMeasure.Rms(filter(new Signal(0.5f).Add(new Tone(Wave.Sine, hz, 0.5f, Adsr.Soft(0f, 0f)))).Samples[2000..]);

        Assert.True(Through(200f, s => s.LowPass(1000f)) > 0.6f);
        Assert.True(Through(6000f, s => s.LowPass(1000f)) < 0.05f);
        Assert.True(Through(6000f, s => s.HighPass(1000f)) > 0.6f);
        Assert.True(Through(200f, s => s.HighPass(1000f)) < 0.05f);
        Assert.True(Through(3000f, s => s.Smooth(300f)) < 0.1f);
    }

    [Fact]
    public void EchoRepeatsTheSoundFainterAfterItsDelay()
    {
        var s = new Signal(1f).Add(new Tone(Wave.Sine, 440f, 0.1f, Adsr.Pluck(0.09f))).Echo(0.3f, 0.5f, 0.5f);
        var rate = s.SampleRate;
        var first = ClipMeasure.Peak(s.Samples[..(int)(0.1f * rate)]);
        var echo = ClipMeasure.Peak(s.Samples[(int)(0.3f * rate)..(int)(0.4f * rate)]);
        var second = ClipMeasure.Peak(s.Samples[(int)(0.6f * rate)..(int)(0.7f * rate)]);
        Assert.Equal(first * 0.5f, echo, 2);
        Assert.Equal(echo * 0.5f, second, 2);
        // Between the tone's end at 0.1 seconds and the first repeat at 0.3 there must be silence.
        Assert.True(ClipMeasure.Peak(s.Samples[(int)(0.12f * rate)..(int)(0.29f * rate)]) < 0.01f);
    }

    [Fact]
    public void ALoopingSignalCarriesWhatRunsPastItsEndToItsStart()
    {
        // The tone starts at 0.8 and lasts 0.4 seconds, so its last 0.2 seconds run past the end
        // and must sound at the start.
        var s = new Signal(1f, loop: true).Add(new Tone(Wave.Sine, 300f, 0.4f, Adsr.Soft(0.01f, 0.1f)), 0.8f);
        Assert.True(ClipMeasure.Rms(s.Samples[..2000]) > 0.3f);
        var open = new Signal(1f).Add(new Tone(Wave.Sine, 300f, 0.4f, Adsr.Soft(0.01f, 0.1f)), 0.8f);
        Assert.Equal(0f, ClipMeasure.Peak(open.Samples[..2000]));
    }

    [Fact]
    public void NormalisingNeverGoesAboveMinusOneDbfs()
    {
        var s = new Signal(0.2f).Add(new Tone(Wave.Square, 100f, 0.2f, Adsr.Soft(0f, 0f), 3f)).Normalize(1f);
        Assert.Equal(Signal.MaxPeak, s.Peak, 4);
        // A silent signal has no peak to scale from and must stay at zero, not turn into NaN.
        Assert.Equal(0f, new Signal(0.1f).Normalize().Peak);
    }

    [Fact]
    public void MelodiesAreReadAsDegreesOfTheMajorKey()
    {
        // With 60 as degree 1, degree 3 is 64, 1+ is an octave up at 72 and 7- an octave down at
        // 59. The rest has no pitch but still takes its beat, so the next bar starts at 4.
        var notes = NoteSequence.Parse("1:1 3:0.5 5:0.5 1+:1 r:1 | 7-:2 4:2", 60, 4);
        Assert.Equal(new int?[] { 60, 64, 67, 72, null, 59, 65 }, notes.Select(n => n.Midi));
        Assert.Equal(new[] { 0f, 1f, 1.5f, 2f, 3f, 4f, 6f }, notes.Select(n => n.Beat));
    }

    /// <summary>
    /// For bars of four beats: one beat short, one beat over, a degree beyond 7, and notes without
    /// lengths.
    /// </summary>
    [Theory]
    [InlineData("1:1 2:1 3:1")]
    [InlineData("1:1 2:1 3:1 4:1 5:1")]
    [InlineData("8:4")]
    [InlineData("1 2 3 4")]
    public void AMisWrittenBarIsRefused(string melody)
        => Assert.Throws<FormatException>(() => NoteSequence.Parse(melody, 60, 4));
}
