/*
 * Goes through the four family members at the baggage claim and measures whether the wish bubble
 * covers a suitcase. Faults are gathered over the whole family and asserted at the end, so one
 * failure lists them all.
 */
using static Game.C_GameMananger;

namespace Game.Tests.Bagage;

/// <summary>The wish bubble over each member, tall or short, leaves every suitcase on the belt in view.</summary>
public sealed class BagageBubbleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_wish_bubble_covers_no_suitcase_for_any_member(int seed)
    {
        using var game = new ArrivalGame(ScenaName.airPortEnd, seed);
        var claim = game.Flow.c_bagageController;
        var faults = new List<string>();
        for (var member = 0; member < 4; member++)
        {
            // Waits until the bubble is within 0.01 of its final scale, because a growing bubble
            // would cover less than the finished one.
            Assert.True(game.RunUntil(() => claim.c_bagageDone.Any(b => b._used && !b._activ)
                                            && claim.mh_speech.transform.localScale.X >= claim.ac_speechScale.Evaluate(1f) - 0.01f, 20), $"member {member}'s bubble never came");
            var bubble = claim.mh_speech.GetComponent<SpriteRenderer>()!.bounds;
            foreach (var bagage in claim.c_bagageDone)
            {
                var drawn = bagage.mh_bagageSpriteRenderer.bounds;
                // A bubble from 0 to 1 and a case from 0.8 to 1.4 overlap by 0.2. A negative value
                // is a gap, so both axes must be positive to cover anything.
                var overlap = new Vector2(
                    MathF.Min(bubble.max.X, drawn.max.X) - MathF.Max(bubble.min.X, drawn.min.X),
                    MathF.Min(bubble.max.Y, drawn.max.Y) - MathF.Max(bubble.min.Y, drawn.min.Y));
                if (overlap.X > 0.01f && overlap.Y > 0.01f)
                    faults.Add($"member {member}: the bubble covers {overlap.X:0.00} × {overlap.Y:0.00} of the suitcase at x {drawn.center.X:0.00}");
            }
            game.Game.Tap(Game.Contents.Bagage.BagageScript.Shown(claim)!);
        }
        Assert.True(faults.Count == 0, $"family {game.Flow._idPlayer}: " + string.Join("; ", faults));
    }
}
