/*
 * Checks the scanning switch and its pace through TilvaCenter's getters and setters, and once by
 * writing straight to the store. Two fixtures on the same folder, one after the other, act as two
 * starts of one install. The pace is guarded twice: the setter limits what it keeps, and the
 * getter replaces an unusable stored value.
 */
namespace Tilva.Tests.Core;

/// <summary>The single-switch scanning option: off on a new install, kept across starts, a stored pace always usable.</summary>
public sealed class SwitchScanSettingsTests
{
    [Fact]
    public void Scanning_starts_off_and_a_parents_choice_survives_the_next_start()
    {
        // A folder passed in is not deleted by the fixture, so the finally block removes it. The
        // second fixture is disposed on leaving the try block, before that happens.
        var folder = SdkFixture.NewFolder();
        try
        {
            using (var first = new SdkFixture(_folder: folder))
            {
                first.Start();
                var center = TilvaCenter._this!;
                Assert.False(center.GetSwitchScan());
                Assert.Equal(TilvaCenter.M_SWITCH_SCAN_PACE_DEFAULT, center.GetSwitchScanPace());
                center.SetSwitchScan(true);
                center.SetSwitchScanPace(4f);
            }
            using var second = new SdkFixture(_folder: folder);
            second.Start();
            Assert.True(TilvaCenter._this!.GetSwitchScan());
            Assert.Equal(4f, TilvaCenter._this!.GetSwitchScanPace());
            Assert.True(TilvaCenter._this!.GetMusic());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Finite values outside the range go to the nearest limit. NaN fails every ordering
    /// comparison, so a plain clamp would let it through; it becomes the default.
    /// </summary>
    [Theory]
    [InlineData(0.1f, TilvaCenter.M_SWITCH_SCAN_PACE_MIN)]
    [InlineData(100f, TilvaCenter.M_SWITCH_SCAN_PACE_MAX)]
    [InlineData(float.NaN, TilvaCenter.M_SWITCH_SCAN_PACE_DEFAULT)]
    [InlineData(1.5f, 1.5f)]
    public void A_pace_is_kept_within_what_a_child_can_follow(float _asked, float _kept)
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        TilvaCenter._this!.SetSwitchScanPace(_asked);
        Assert.Equal(_kept, TilvaCenter._this!.GetSwitchScanPace());
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void A_broken_stored_pace_reads_as_the_default(float _stored)
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        // Writing to PlayerPrefs bypasses the setter's limits. On reading, -3 gives the default
        // and not the minimum.
        PlayerPrefs.SetFloat(TilvaCenter.mk_switchScanPace, _stored);
        Assert.Equal(TilvaCenter.M_SWITCH_SCAN_PACE_DEFAULT, TilvaCenter._this!.GetSwitchScanPace());
    }
}
