/*
 * Runs four downloads at once against a loopback server and collects their callbacks in one
 * dictionary, keyed by case. Two succeed, one gets a good status with a body that is no picture,
 * and one gets a failing status. A download that fails must still call back, with null, because
 * the test waits for four entries.
 */
namespace Tilva.Tests.Core;

/// <summary>Downloads for the ad mediation: pictures as sprites, videos as bytes, null on failure.</summary>
public sealed class DownloadTests
{
    private static readonly byte[] Png =
    {
        0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
        0, 0, 0, 200, 0, 0, 0, 100, 8, 6, 0, 0, 0,
    };

    [Fact]
    public void A_picture_becomes_a_sprite_of_its_pixel_size_and_a_broken_one_gives_null()
    {
        using var server = new LoopbackServer(r => r.Path switch
        {
            "/pic.png" => new Answer(200, Png),
            "/video.mp4" => new Answer(200, new byte[] { 1, 2, 3 }),
            "/text" => Answer.Ok("not a picture"),
            _ => Answer.Fail,
        });
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        var results = new Dictionary<string, object?>();
        sdk.Net.LoadSprite(server.Url + "/pic.png", 100, s => results["sprite"] = s);
        sdk.Net.LoadSprite(server.Url + "/text", 100, s => results["broken"] = s);
        sdk.Net.LoadVideo(server.Url + "/video.mp4", v => results["video"] = v);
        sdk.Net.LoadVideo(server.Url + "/missing", v => results["missing"] = v);
        // Count includes entries whose value is null, so this waits for the callbacks themselves
        // and not for successful results.
        Assert.True(sdk.Pump(() => results.Count == 4));
        var sprite = Assert.IsType<Sprite>(results["sprite"]);
        // 200 by 100 pixels, divided by the 100 passed to LoadSprite, give a size of 2 by 1.
        Assert.Equal(new Vector2(2, 1), sprite.size);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        Assert.Null(results["broken"]);
        Assert.Equal(new byte[] { 1, 2, 3 }, results["video"]);
        Assert.Null(results["missing"]);
    }
}
