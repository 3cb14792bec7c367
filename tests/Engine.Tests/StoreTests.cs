/*
 * Exercises PrefsStore against real files in a temporary folder, both directly and through the
 * Prefs of a HeadlessHost. What reached the disk is checked by opening a second store on the same
 * path, because the first one would answer from memory. The failure tests cover an interrupted
 * save, unparsable content, an unreadable path and an unwritable folder, and expect Save to return
 * false or the store to start empty instead of an exception.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test").FullName;
    private string PrefsPath => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Values_round_trip_through_the_file_with_their_types()
    {
        var store = new PrefsStore(PrefsPath);
        store.SetInt("mk_musicTilvaSetting", 1);
        store.SetFloat("volume", 1f);
        store.SetString("name", "Лаура \"quoted\"");
        Assert.True(store.Save());

        var again = new PrefsStore(PrefsPath);
        Assert.Equal(1, again.GetInt("mk_musicTilvaSetting"));
        Assert.Equal(1f, again.GetFloat("volume"));
        // The float 1 is a whole number, so its type has to survive in the file: asked for as an
        // int, the key counts as absent and gives 0.
        Assert.Equal(0, again.GetInt("volume"));
        Assert.Equal("Лаура \"quoted\"", again.GetString("name"));
        again.DeleteKey("name");
        Assert.False(again.HasKey("name"));
    }

    [Fact]
    public void An_interrupted_save_keeps_the_last_saved_content()
    {
        var store = new PrefsStore(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        // Throwing here stops the save before the rename, so the value 2 must not have touched the
        // real file yet.
        store.BeforeRename = () => throw new IOException("power cut");
        Assert.False(store.Save());
        Assert.Equal(1, new PrefsStore(PrefsPath).GetInt("a"));
    }

    /// <summary>
    /// The contents differ in kind: the first does not parse, while [1, 2, 3] is valid JSON but an
    /// array, not an object of keys.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_corrupt_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var host = new HeadlessHost(prefsPath: PrefsPath);
        Assert.Empty(host.Prefs.Keys);
        Assert.False(File.Exists(PrefsPath));
        Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
        Assert.Contains(host.Recorder.Lines, l => l.level == LogLevel.Error && l.message.Contains("moved it"));
        // Saving again proves that the path is free for a new file once the bad one has been
        // moved.
        host.Prefs.SetInt("b", 3);
        Assert.True(host.Prefs.Save());
        Assert.Equal(3, new PrefsStore(PrefsPath).GetInt("b"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_untouched_and_the_settings_live_in_memory()
    {
        // A directory where the file should be reads as "access denied", also for root, which ignores permission bits.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");
        var host = new HeadlessHost(prefsPath: PrefsPath);
        host.Prefs.SetInt("mk_musicTilvaSetting", 1);
        Assert.False(host.Prefs.Save());
        host.Dispose();

        Assert.Equal(1, host.Prefs.GetInt("mk_musicTilvaSetting"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(PrefsPath, "inside")));
        // PrefsPath as the only entry shows that neither the failed save nor Dispose left a
        // temporary or renamed file behind.
        Assert.Equal(new[] { PrefsPath }, Directory.GetFileSystemEntries(folder));
        var error = Assert.Single(host.Recorder.Lines, l => l.level == LogLevel.Warning);
        Assert.Contains("could not be read", error.message);
        Assert.DoesNotContain("moved", error.message);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_in_memory_and_says_so_once()
    {
        var blocker = Path.Combine(folder, "not-a-folder");
        // A plain file stands where a parent folder is needed, so the folders below it cannot be
        // created.
        File.WriteAllText(blocker, "");
        var host = new HeadlessHost(prefsPath: Path.Combine(blocker, "airport", "prefs.json"));
        host.Prefs.SetInt("a", 1);
        Assert.False(host.Prefs.Save());
        host.Prefs.SetInt("a", 2);
        Assert.False(host.Prefs.Save());
        Assert.Equal(2, host.Prefs.GetInt("a"));
        // Two saves failed, yet only one warning may be logged, while the newer value 2 stays
        // readable.
        Assert.Single(host.Recorder.Lines, l => l.level == LogLevel.Warning && l.message.Contains("could not be saved"));
    }
}
