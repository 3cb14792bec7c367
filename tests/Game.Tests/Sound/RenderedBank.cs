using Game.Sound;

namespace Game.Tests.Sound;

/// <summary>Synthesizes the whole bank once, in parallel (clips of its own, made without a host), for every test class that measures clips.</summary>
public sealed class RenderedBank
{
    public RenderedBank()
    {
        Clips = SoundBank.AllPaths.ToDictionary(p => p, SoundBank.Create);
        SoundBank.Render(Clips.Values.ToArray());
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    public AudioClip Effect(int id) => Clips[SoundPaths.Clips[id]];
}

[CollectionDefinition(Name)]
public sealed class RenderedBankCollection : ICollectionFixture<RenderedBank>
{
    public const string Name = "Rendered sound bank";
}
