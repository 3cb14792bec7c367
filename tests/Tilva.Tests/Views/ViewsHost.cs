using Engine.Hosting;

namespace Tilva.Tests.Views;

/// <summary>A headless host with the SDK views created, and helpers to press what they show.</summary>
internal sealed class ViewsHost : IDisposable
{
    public ViewsHost(int width = 1280, int height = 720, int seed = 7)
    {
        Host = new HeadlessHost(width, height, prefsPath: Path.Combine(Path.GetTempPath(), "tilva-views-" + Guid.NewGuid().ToString("N") + ".json"));
        Host.Seed(seed);
        TilvaViews.Forget();
        Host.Build(() => Views = TilvaViews.Create());
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public ITilvaViews Views { get; private set; } = null!;
    public Fader Fader => (Fader)Tilva.Fader._this!;

    public Vector2 ScreenOf(Transform _transform) => Host.WorldToScreen(_transform.position, Views._camera);

    public Vector2 ScreenOf(Collider _collider) => Host.WorldToScreen(_collider.bounds.center, Views._camera);

    /// <summary>Taps a button and lets its press play out.</summary>
    public void Press(AButton _button)
    {
        Host.Tap(ScreenOf(_button.mh_boxCollider));
        Host.RunSeconds(0.3f);
    }

    public bool WaitFaderIdle(float _seconds = 5) => Host.RunUntil(() => !Fader._isRunning, _seconds);

    public void Dispose() => Host.Dispose();
}
