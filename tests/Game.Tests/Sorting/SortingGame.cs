using Game.Tests.Support;
using Game.Contents.Sorting;

namespace Game.Tests.Sorting;

/// <summary>
/// The game started as the app starts it, with the ticket desk and customs handing over to the
/// sorting line; a child's finger taps a mechanism's button when a suitcase of its colour passes.
/// </summary>
public sealed class SortingGame(int seed = 7, int width = 1280, int height = 720)
    : StationGame(C_GameMananger.ScenaName.sortirovka, seed, width: width, height: height)
{
    /// <summary>How far from the plunger a suitcase may be when the button is tapped.</summary>
    public const float Reach = 0.08f;

    public C_SortingController Controller => Game.Flow.c_sortingController;
    public C_Mechanism[] Mechanisms => Controller.c_mechanism;
    public C_Conveyor[] Segments => Controller.c_conveyor;
    public C_Pistons Piston(int column) => Mechanisms[column].mh_mechanism.GetComponent<C_Pistons>()!;
    public Transform Basket(int column) => Controller.mh_basketAndMehanizmTran[column];

    public IEnumerable<C_BaggageSorting> Riding => Segments.SelectMany(s => s.cl_baggageSorting);

    public int Repair => HandOvers(C_GameMananger.ScenaName.repair);

    /// <summary>Waits until the mechanisms stand by the belt and the belt carries suitcases.</summary>
    public void WaitForWork()
        => Assert.True(RunUntil(() => Riding.Any() && Mechanisms.All(Ready), 10), "the mechanisms never arrived");

    public static bool Ready(C_Mechanism mechanism)
        => !mechanism._activ && !mechanism._done
        && MathF.Abs(mechanism.transform.localPosition.Y - SortingLayout.MechanismShownY) < 0.001f;

    /// <summary>The riding suitcase right in front of a column's plunger, if any.</summary>
    public C_BaggageSorting? InFront(int column, Func<C_BaggageSorting, bool>? which = null)
    {
        var x = Mechanisms[column].mh_mechanism.position.X;
        return Riding.FirstOrDefault(b => MathF.Abs(b.transform.position.X - x) < Reach && (which?.Invoke(b) ?? true));
    }

    public void TapMechanism(int column) => Game.Tap(Mechanisms[column]);

    /// <summary>Waits for any suitcase in front of a ready mechanism of its colour and taps that mechanism.</summary>
    public C_BaggageSorting SortNext()
    {
        var column = -1;
        C_BaggageSorting? bagage = null;
        Assert.True(RunUntil(() =>
        {
            for (column = 0; column < 3; column++)
            {
                var tag = Piston(column).name;
                bagage = Ready(Mechanisms[column]) ? InFront(column, b => b.CompareTag(tag)) : null;
                if (bagage is not null) return true;
            }
            return false;
        }, 30), "no suitcase of a mechanism's colour came by");
        TapMechanism(column);
        return bagage!;
    }

    /// <summary>Pushes every riding suitcase off the right end of the view, so only suitcases laid down by a test are near a plunger.</summary>
    public void ClearBelt()
    {
        var i = 0;
        foreach (var bagage in Riding) bagage.transform.position = bagage.transform.position with { X = 2.6f + 0.5f * i++ };
    }

    /// <summary>Lays one of the cleared suitcases in front of a column's plunger, with the given colour tag.</summary>
    public C_BaggageSorting Present(int column, string tag, float dx = 0f)
    {
        var bagage = Riding.Where(b => b.transform.position.X > 2f).OrderBy(b => b.transform.position.X).First();
        bagage.gameObject.tag = tag;
        bagage.transform.position = bagage.transform.position with { X = Mechanisms[column].mh_mechanism.position.X + dx };
        return bagage;
    }
}
