/*
 * Checks that the X-ray picture and its fault light can be seen only through the scanner's lens.
 * Shows works out visibility at a single world point from a renderer's bounds and mask, without
 * comparing any pixels. The test samples points before the scanner is moved, carries it over the
 * fault, and then samples again.
 */
using Game.Contents.RepairAircraft;
namespace Game.Tests.RepairAircraft;

/// <summary>The X-ray picture is seen only through the scanner's lens, so the fault must be searched for.</summary>
public sealed class RepairXrayTests : IDisposable
{
    private readonly RepairGame repair = new();

    public RepairXrayTests() => repair.ChooseAircraft(0);

    public void Dispose() => repair.Dispose();

    /// <summary>Whether a renderer draws anything at a world point (its own rectangle, cut by its mask).</summary>
    private static bool Shows(SpriteRenderer renderer, Vector3 world)
    {
        var b = renderer.bounds;
        var inside = MathF.Abs(world.X - b.center.X) <= b.size.X / 2 && MathF.Abs(world.Y - b.center.Y) <= b.size.Y / 2;
        // A renderer without a mask shows over its whole rectangle; with one, the point must lie
        // inside both the rectangle and the mask.
        return renderer.enabled && renderer.gameObject.activeInHierarchy && inside && (renderer.mask is not { } mask || mask.Contains(world));
    }

    [Fact]
    public void The_xray_and_its_fault_light_show_only_inside_the_lens_wherever_the_scanner_goes()
    {
        repair.OpenInstrument(0);
        var scaner = repair.Controller.c_scanerInstrument;
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled, 5), "the scanner never arrived");
        var xray = scaner.mh_aircraftImage;
        var marker = scaner.mh_lightImage[1];
        var light = marker.transform.position;
        var lens = scaner.mh_scanerSaml.transform;

        Assert.False(Shows(marker, light), "the fault light shows before the lens is over it");
        Assert.False(Shows(xray, xray.bounds.center with { X = xray.bounds.center.X - 0.5f }), "the X-ray shows away from the lens");
        // Offsets are scaled with the lens: 0.3 lies beyond its ring, while the point (0.15, 0.1)
        // used later is about 0.18 from the centre and inside it.
        Assert.False(Shows(xray, lens.position + new Vector3(0.3f, 0, 0) * lens.lossyScale.X), "the X-ray shows past the lens ring");

        var host = repair.Game.Host;
        host.PressWorld(AutoplayPointer.ColliderCentre(scaner));
        host.Step();
        host.MoveToWorld(light with { Z = 7f });
        host.Step(2);
        // The marker's position is read afresh, so the check holds for where it is drawn after the
        // scanner has moved.
        Assert.True(Shows(marker, marker.transform.position), "the fault light is hidden under the lens");
        Assert.True(Shows(xray, lens.position + new Vector3(0.15f, 0.1f, 0) * lens.lossyScale.X), "the lens shows no X-ray");
        host.Release();
        host.Step();
    }
}
