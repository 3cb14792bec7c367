using Game.Tests.Support;
namespace Game.Tests.Autoplay;
public sealed class ScratchTests
{
    [Fact]
    public void Scratch()
    {
        using var game = GameHarness.Start(3);
        game.EnterStation(C_GameMananger.ScenaName.kassa);
        var lines = new List<string>();
        game.Host.RunSeconds(6);
        var father = game.Player.c_animationFather[game.Player._typeAnimal];
        lines.Add($"father collider enabled {father.m_collider.enabled} active {father.gameObject.activeInHierarchy} enum {father.e_enum}");
        var before = game.Sdk.Events.Count;
        game.Host.TapWorld(father.m_collider.bounds.center);
        game.Host.RunSeconds(8);
        lines.AddRange(game.Sdk.Events.Skip(before).Select(e => $"{e.Name} {e.SubName} {e.Extra}"));
        lines.Add($"desk open {game.Opened(C_GameMananger.ScenaName.kassa)} hit {game.Host.HitTest(game.Host.WorldToScreen(father.m_collider.bounds.center))?.name}");
        File.WriteAllLines("/work/shots/child/scratch.txt", lines);
    }
}
