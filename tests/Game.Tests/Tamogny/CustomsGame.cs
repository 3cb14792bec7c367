using Game.Tests.Support;
using Game.Contents.Tamogny;

namespace Game.Tests.Tamogny;

/// <summary>
/// The game started as the app starts it, with the ticket desk handing over to customs; a child's
/// finger presses the scanner button and drags the items, aiming at the centres of the colliders.
/// </summary>
public sealed class CustomsGame(int seed = 7) : StationGame(C_GameMananger.ScenaName.tamozna, seed)
{
    private const float Settled = 0.02f;

    public C_TamognyController Controller => Game.Flow.c_tamognyController;
    public C_Subjects[] Items => Controller.c_baggage.c_subjects;
    public C_ButtonMove Button => Controller.c_buttonMuve;
    public Transform Korzina => Controller.mh_korzina;
    public GameObject[] Lamps => Controller.c_scaner.mh_light;

    public int Sortirovka => HandOvers(C_GameMananger.ScenaName.sortirovka);

    /// <summary>Waits for the scanner button to slide in and stop, presses it and waits for its bounce.</summary>
    public void PressScanner()
    {
        Assert.True(RunUntil(() => Button._activ && !Button.IsCoroutineRunning("IEActiveButton")), "the scanner button never came");
        Game.Tap(Button);
        Assert.True(RunUntil(() => !Button._activ, 2), "the scanner button ignored the press");
    }

    public bool KorzinaAt(float x)
        => MathF.Abs(Korzina.localPosition.X - x) < Settled && MathF.Abs(Korzina.localPosition.Y - TamognyCurves.KorzinaShownY) < Settled;

    /// <summary>Waits until the item can be taken and the basket stands at its side.</summary>
    public void WaitForItem(int index)
    {
        var x = index < 3 ? TamognyLayout.KorzinaRightX : TamognyLayout.KorzinaLeftX;
        Assert.True(RunUntil(() => Items[index].mb_boxCollider.enabled && KorzinaAt(x)), $"item {index} never became draggable");
    }

    public void Drag(int index, Vector3 to) => Game.Host.DragWorld(Aim(Items[index]), to, 20);

    public void DragToKorzina(int index)
    {
        WaitForItem(index);
        Drag(index, Aim(Korzina));
    }

    /// <summary>One member: suitcase scan, its three items, body scan, the member's three items.</summary>
    public void PlayMember(Action<int>? afterItem = null)
    {
        PressScanner();
        for (var i = 0; i < 3; i++)
        {
            DragToKorzina(i);
            afterItem?.Invoke(i);
        }
        PressScanner();
        for (var i = 3; i < 6; i++)
        {
            DragToKorzina(i);
            afterItem?.Invoke(i);
        }
    }
}
