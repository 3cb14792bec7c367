/*
 * Enters the sorting station, lets it run for eight seconds and writes down what can be touched
 * there: each collider's bounds, followed by the sprites drawn for it with their order and box.
 */
using Game.Tests.Support;
namespace Game.Tests.Autoplay;
public sealed class ScratchTests
{
    [Fact]
    public void Scratch()
    {
        using var game = GameHarness.Start(3);
        game.EnterStation(C_GameMananger.ScenaName.sortirovka);
        game.Host.RunSeconds(8);
        var look = new SceneLook(game.Host);
        var lines = new List<string> { $"view {look.View.Box}" };
        foreach (var t in look.Touchables)
        {
            lines.Add($"{HandRules.Path(t)} collider {t.GetComponent<Collider>()!.bounds.min} .. {t.GetComponent<Collider>()!.bounds.max}");
            foreach (var (r, q) in look.DrawingOf(t)) lines.Add($"   {r.gameObject.name} {r.sprite?.name} order {r.sortingOrder} box {q.Box}");
        }
        // WriteAllLines replaces an earlier report but does not create the folder, which must
        // exist already.
        File.WriteAllLines("/work/shots/child/scratch.txt", lines);
    }
}
