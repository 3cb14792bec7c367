/*
 * Builds the gallery scene in a headless host and checks its pages, tiles, poses and sounds. Stage
 * loads the scene and returns the host with its GalleryPager; the tests then turn pages through
 * the pager or by tapping the arrows, and tap tiles at their world positions. OnPage and PageWith
 * find components on a page whether it is shown or not, so a test need not know the page numbers.
 * A tile must be on the shown page before it is tapped, which is why Show and a step come first.
 */
using Engine.Hosting;
using Game;
using Game.Sound;

namespace Game.Tests.Tools;

public sealed class GalleryTests
{
    private static (HeadlessHost Host, GalleryPager Pager) Stage(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width, height);
        host.BuildList.Add(new SceneDefinition("Gallery", GalleryScene.Build));
        host.LoadScene(0);
        host.Step();
        return (host, host.FindComponent<GalleryPager>()!);
    }

    /// <summary>
    /// Pages that are not shown are inactive, so the search has to include inactive objects.
    /// </summary>
    private static IEnumerable<T> OnPage<T>(GalleryPager pager, int page) where T : Component
        => pager.Pages[page].GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>
    /// Returns the lowest page index that holds such a component; First throws if there is none,
    /// which fails the test.
    /// </summary>
    private static int PageWith<T>(GalleryPager pager) where T : Component
        => Enumerable.Range(0, pager.PageCount).First(p => OnPage<T>(pager, p).Any());

    [Fact]
    public void Every_registered_sprite_is_shown_whole_inside_its_own_tile()
    {
        var (host, pager) = Stage();
        var shown = new HashSet<Sprite>();
        for (var page = 0; page < pager.PageCount; page++)
        foreach (var tile in OnPage<GalleryTile>(pager, page))
        {
            var card = tile.transform.Find("Card")!.GetComponent<SpriteRenderer>()!.bounds;
            foreach (var renderer in tile.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                // A tile also has a renderer for its card, so only the one named Sprite is
                // measured against that card.
                if (renderer.transform.name != "Sprite") continue;
                shown.Add(renderer.sprite!);
                Assert.True(Inside(renderer.bounds, card), tile.subject);
                Assert.Equal(tile.subject, renderer.sprite!.name);
            }
        }
        var registered = Resources.BuiltInPaths<Sprite>().ToArray();
        // Assert.All passes on an empty list; one path known to exist proves that the registry was
        // filled.
        Assert.Contains("Art/Aircraft/aircraft_3", registered);
        // The loaded sprite is looked up among the shown ones, so a registered picture without a
        // tile fails here.
        Assert.All(registered, path => Assert.Contains(Resources.Load<Sprite>(path)!, shown));
        Assert.Empty(host.Recorder.Errors);
    }

    [Fact]
    public void Every_member_is_shown_in_every_pose_and_the_gestures_keep_coming_back()
    {
        var (host, pager) = Stage();
        var page = PageWith<FigureRig>(pager);
        // The figures fill consecutive pages, one for each animal type, starting at the first page
        // that has a rig.
        var figures = Enumerable.Range(page, Enum.GetValues<AnimalType>().Length)
            .SelectMany(p => OnPage<GalleryPose>(pager, p)).ToArray();
        var seen = figures.Select(f => (f.GetComponent<FigureRig>()!.animalType, f.GetComponent<FigureRig>()!.animalPol, f.trigger)).ToHashSet();
        // The set drops repeats, so this count is reached only if each of the 3 × 4 members
        // appears in each state.
        Assert.Equal(3 * 4 * FigureFactory.StateNames.Length, seen.Count);

        pager.Show(page);
        host.Step(2);
        var shown = OnPage<GalleryPose>(pager, page).ToArray();
        Assert.All(shown, f => Assert.Equal(f.trigger, f.GetComponent<Animator>()!.currentStateName));
        // Just past the longest gesture, the idle ones must have fallen back to Default.
        host.RunSeconds(FigureMotions.GestureSeconds.Max() + 0.2f);
        Assert.All(shown.Where(f => f.trigger.StartsWith("Iddle")), f => Assert.Equal("Default", f.GetComponent<Animator>()!.currentStateName));
        // Together with the wait before, this comes to RepeatSeconds + 0.2 s, whatever the longest
        // gesture is: shortly after the replay began, while the gestures still run.
        host.RunSeconds(GalleryPose.RepeatSeconds - FigureMotions.GestureSeconds.Max());
        Assert.All(shown, f => Assert.Equal(f.trigger, f.GetComponent<Animator>()!.currentStateName));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Every_page_stays_inside_the_view(int width, int height)
    {
        var (host, pager) = Stage(width, height);
        var camera = Camera.main!;
        // The view is twice the half extents, centred on the origin; the depth of 100 has no
        // effect, as Inside compares X and Y alone.
        var view = new Bounds(Vector3.Zero, new Vector3(2 * camera.HalfWidth, 2 * camera.orthographicSize, 100));
        for (var page = 0; page < pager.PageCount; page++)
        {
            pager.Show(page);
            host.RunSeconds(0.7f);
            foreach (var renderer in host.Objects.Where(o => o.activeInHierarchy).SelectMany(o => o.GetComponents<SpriteRenderer>()))
                Assert.True(Inside(renderer.bounds, view), $"{renderer.name} on page {page + 1}");
            foreach (var label in host.Objects.Where(o => o.activeInHierarchy).SelectMany(o => o.GetComponents<TextLabel>()))
            {
                var size = new Vector3(label.MeasuredWidth * label.transform.lossyScale.X, label.MeasuredHeight * label.transform.lossyScale.Y, 0);
                // The anchor is the fraction of the text that lies left of and below its position:
                // a label 2 wide at X = 3 with anchor 0.5 starts at 2 and has its middle at 3.
                var corner = label.transform.position - new Vector3(label.anchor.X * size.X, label.anchor.Y * size.Y, 0);
                Assert.True(Inside(new Bounds(corner + size / 2, size), view), $"\"{label.text}\" on page {page + 1}");
            }
        }
    }

    [Fact]
    public void The_arrows_turn_the_pages_both_ways_and_wrap_around()
    {
        var (host, pager) = Stage();
        var next = GameObject.Find("Next page")!.transform.position;
        var previous = GameObject.Find("Previous page")!.transform.position;

        host.TapWorld(next);
        Assert.Equal(1, pager.pageIndex);
        Assert.True(pager.Pages[1].activeSelf);
        Assert.False(pager.Pages[0].activeSelf);
        // The index counts from 0 and the label from 1, so index 1 reads as page 2.
        Assert.Equal($"2 / {pager.PageCount}", pager.pageNumber!.text);

        host.TapWorld(previous);
        // The first tap goes back to page 0, the second wraps round to the last page.
        host.TapWorld(previous);
        Assert.Equal(pager.PageCount - 1, pager.pageIndex);
        Assert.Single(pager.Pages, p => p.activeSelf);
        Assert.StartsWith("Sounds", pager.title!.text);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("figure")]
    [InlineData("sound")]
    public void Tapping_a_tile_plays_its_clip_and_silences_the_one_before(string kind)
    {
        var (host, pager) = Stage();
        var page = kind switch
        {
            "sprite" => PageWith<SpriteRenderer>(pager),
            "figure" => PageWith<FigureRig>(pager),
            _ => pager.PageCount - 1,
        };
        pager.Show(page);
        host.Step();
        var tiles = OnPage<GalleryTile>(pager, page).ToArray();
        // The last two tiles of the page serve as the pair, so the page needs at least two.
        var (first, second) = (tiles[^1], tiles[^2]);
        // A picture tile plays the common click, a member its first voice, and a sound tile the
        // clip whose path is its subject.
        var expected = kind switch
        {
            "sprite" => GalleryScene.ClickPath,
            "figure" => SoundPaths.Voice(first.GetComponentInChildren<FigureRig>()!.animalType, first.GetComponentInChildren<FigureRig>()!.animalPol, 0),
            _ => first.subject,
        };

        host.TapWorld(first.transform.position);
        Assert.True(first.Source.isPlaying);
        Assert.Same(Resources.Load<AudioClip>(expected), first.Source.clip);
        Assert.Equal(Palette.TouchYellow, first.card!.color);

        host.TapWorld(second.transform.position);
        Assert.True(second.Source.isPlaying);
        Assert.False(first.Source.isPlaying);
    }

    [Fact]
    public void A_member_tile_goes_through_all_three_voices_and_turning_the_page_silences_it()
    {
        var (host, pager) = Stage();
        pager.Show(PageWith<FigureRig>(pager));
        host.Step();
        var tile = OnPage<GalleryTile>(pager, pager.pageIndex).First();
        var played = new List<AudioClip>();
        // Four taps for three voices: the fourth must bring back the first.
        for (var i = 0; i < 4; i++)
        {
            host.TapWorld(tile.transform.position);
            played.Add(tile.Source.clip!);
        }
        Assert.Equal(3, played.Distinct().Count());
        Assert.Same(played[0], played[3]);

        pager.Turn(1);
        Assert.False(tile.Source.isPlaying);
    }

    private static bool Inside(Bounds inner, Bounds outer)
    {
        // The slack absorbs rounding in the bounds, so a picture that exactly fills its card still
        // counts as inside.
        const float slack = 1e-4f;
        return inner.min.X >= outer.min.X - slack && inner.max.X <= outer.max.X + slack
            && inner.min.Y >= outer.min.Y - slack && inner.max.Y <= outer.max.Y + slack;
    }
}
