/*
 * Plays the garbage phase through the scripted finger and checks what happens to pieces, bins and
 * the progress bar. CabinGame.Drop serves where only the outcome matters, since it waits until the
 * piece has gone in or come home. Tests that look at the shake or the slide drag through the host
 * directly, so that they can assert while the coroutine is still running. Those drags must wait
 * for BinsIn first, because the target is read from the bin's current position.
 */
using Game.Contents.AircraftCleaning;
namespace Game.Tests.AircraftCleaning;

/// <summary>The garbage phase: pieces into their bins, the bar counting them, wrong drops going home.</summary>
public sealed class CabinGarbageTests : IDisposable
{
    private readonly CabinGame cabin = new();

    public void Dispose() => cabin.Dispose();

    private C_Garbage[] Pieces => cabin.Controller.c_garbage;

    [Fact]
    public void The_bar_fills_a_ninth_per_piece_and_the_bins_leave_only_after_the_ninth()
    {
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            cabin.Drop(piece, CabinGame.Aim(cabin.BinOf(piece)));
            Assert.False(piece.gameObject.activeSelf);
            // After the ninth piece the bar goes on to empty, so its full value is not asserted;
            // the code below the loop waits for zero instead.
            if (i == Pieces.Length - 1) break;
            Assert.Equal((i + 1) / 9f, cabin.Fill, 4);
            // Half a second gives bins that leave too early time to show it.
            cabin.Game.Host.RunSeconds(0.5f);
            Assert.True(cabin.BinsIn(), $"the bins moved after piece {i}");
        }

        // BinsIn holds the bins near BucketX until now; a local X beyond 2.5 on either side counts
        // as gone.
        Assert.True(cabin.RunUntil(() => cabin.Controller.mh_bucket.All(b => MathF.Abs(b.localPosition.X) > 2.5f), 3), "the bins never left");
        Assert.True(cabin.RunUntil(() => cabin.Fill == 0f, 3), "the bar never emptied");
        var first = cabin.Controller.c_instrumentSelection[0];
        Assert.True(cabin.RunUntil(() => !cabin.Controller.c_iconMoved.IsCoroutineRunning("IEActivIcons"), 2));
        Assert.True(first.mh_boxCollider.enabled);
        // An enabled collider is not enough: the first icon must also have slid to where it can be
        // seen and pressed.
        Assert.InRange(AutoplayPointer.ToScreen(first.transform.position).X, 0f, Screen.width);
    }

    [Fact]
    public void The_first_pick_up_stops_every_pulse_for_good()
    {
        cabin.Game.Host.RunSeconds(1.5f);
        // Every piece has to be pulsing beforehand, or the check after the pick-up would prove
        // nothing.
        Assert.All(Pieces, p => Assert.True(p.IsCoroutineRunning("IEStartGame")));

        var piece = Pieces[3];
        // The point belongs to no bin, so the piece goes home and the pick-up is the only lasting
        // event.
        cabin.Drop(piece, new Vector3(0f, 0.5f, 7.5f));
        cabin.Game.Host.RunSeconds(2.5f);

        Assert.All(Pieces, p => Assert.False(p.IsCoroutineRunning("IEStartGame")));
        var scales = Pieces.Select(p => p.transform.localScale).ToArray();
        // Equal scales 1.5 seconds apart show that the pieces are really still, whatever their
        // coroutines report.
        cabin.Game.Host.RunSeconds(1.5f);
        Assert.Equal(scales, Pieces.Select(p => p.transform.localScale));
    }

    [Fact]
    public void A_piece_on_the_wrong_bin_shakes_and_goes_home_and_the_bar_stays()
    {
        var piece = Pieces[0];
        Assert.True(cabin.RunUntil(cabin.BinsIn, 5));
        cabin.ClearSounds();
        // Drop would return only after the trip home, too late to see the wrong flag and the
        // shake.
        cabin.Game.Host.DragWorld(CabinGame.Aim(piece), CabinGame.Aim(cabin.OtherBinOf(piece)), 20);
        cabin.Game.Host.Step();

        Assert.True(piece._wrong);
        Assert.Contains(SoundIds.WrongBox, cabin.Sounds);
        Assert.True(cabin.RunUntil(() => piece.transform.localRotation.Z != 0f, 1), "the piece never shook");
        Assert.True(cabin.RunUntil(() => !piece.IsCoroutineRunning("IEReturn"), 3));
        Assert.Equal(piece.startPos, piece.transform.localPosition);
        // The parent is compared as well, because the local position equals startPos in the right
        // place only under the original parent.
        Assert.Same(cabin.Controller.mh_garbageParent, piece.transform.parent);
        Assert.True(piece.mh_boxCollider.enabled);
        Assert.Equal(0f, cabin.Fill);

        cabin.ClearSounds();
        // A drop away from both bins must clear the wrong flag left from before and play the
        // ordinary put-down sound.
        cabin.Drop(piece, new Vector3(0f, 0.55f, 7.5f));
        Assert.False(piece._wrong);
        Assert.DoesNotContain(SoundIds.WrongBox, cabin.Sounds);
        Assert.Contains(SoundIds.ToyDown, cabin.Sounds);
        Assert.Equal(piece.startPos, piece.transform.localPosition);
    }

    [Fact]
    public void A_piece_over_its_own_bin_becomes_the_bins_child_before_it_slides_in()
    {
        var piece = Pieces[5];
        var bin = cabin.BinOf(piece);
        Assert.True(cabin.RunUntil(cabin.BinsIn, 5));
        cabin.Game.Host.DragWorld(CabinGame.Aim(piece), CabinGame.Aim(bin), 20);

        // The parent changes at the moment of release, so the slide runs in the bin's own
        // coordinates and ends at X 0 and BucketInsideY there.
        Assert.Same(bin, piece.transform.parent);
        Assert.True(piece.IsCoroutineRunning("IEDone"));
        Assert.False(piece.mh_boxCollider.enabled);
        Assert.True(cabin.RunUntil(() => !piece.gameObject.activeSelf, 2));
        Assert.Equal(0f, piece.transform.localPosition.X, 3);
        Assert.Equal(CabinLayout.BucketInsideY, piece.transform.localPosition.Y, 3);
        Assert.Equal(1 / 9f, cabin.Fill, 4);
    }

    /// <summary>
    /// A piece dropped on the wrong bin shakes there before it slides home; a child drops the right
    /// piece on that bin, on top of the shaking one, and it goes into the bin all the same.
    /// </summary>
    [Fact]
    public void A_piece_dropped_on_its_bin_goes_in_even_where_another_shakes_on_it()
    {
        var food = Pieces.First(p => p.name == CabinSceneBuilder.FoodTag);
        var plastic = Pieces.First(p => p.name == CabinSceneBuilder.PlasticTag);
        var bin = cabin.BinOf(plastic);
        var spot = CabinGame.Aim(bin);
        Assert.True(cabin.RunUntil(() => food.mh_boxCollider.enabled && cabin.BinsIn(), 10), "the pieces never became draggable");
        cabin.Game.Host.DragWorld(CabinGame.Aim(food), spot, 20);
        Assert.True(food._wrong, "the food piece was not dropped on the plastic bin");
        // This drag starts with no wait, while the food piece still lies shaking on the same spot
        // and could take the drop in the bin's place.
        cabin.Game.Host.DragWorld(CabinGame.Aim(plastic), spot, 10);
        Assert.True(plastic.IsCoroutineRunning("IEDone"), "the plastic piece dropped on its bin did not go in");
    }
}
