using Game.Sound;

namespace Game.Tests.Sound;

/// <summary>Synthesizes the whole bank once, in parallel, for every test class that measures clips.</summary>
public sealed class RenderedBank
{
    public RenderedBank()
    {
        SoundBank.WarmUp().Wait();
        Clips = SoundBank.AllPaths.ToDictionary(p => p, SoundBank.Clip);
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    public AudioClip Effect(int id) => Clips[SoundPaths.Clips[id]];
}

[CollectionDefinition(Name)]
public sealed class RenderedBankCollection : ICollectionFixture<RenderedBank>
{
    public const string Name = "Rendered sound bank";
}
