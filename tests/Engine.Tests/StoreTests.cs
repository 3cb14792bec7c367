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
        store.BeforeRename = () => throw new IOException("power cut");
        Assert.False(store.Save());
        Assert.Equal(1, new PrefsStore(PrefsPath).GetInt("a"));
    }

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
        host.Prefs.SetInt("b", 3);
        Assert.True(host.Prefs.Save());
        Assert.Equal(3, new PrefsStore(PrefsPath).GetInt("b"));
    }
}
