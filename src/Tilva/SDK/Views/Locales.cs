/*
 * Builds the language table on each Create call and answers text and flag lookups from it. Create
 * parses the locale text; the constructor then matches flag names to header columns, picks a
 * starting language and hands it to SetLanguageActive, which swaps in that column's texts and
 * saves the choice. Only after that does the new instance replace the one behind _this. The active
 * id is not held in a field but in PlayerPrefs, so GetLanguage reads it back from there.
 */
using System.Globalization;

namespace Tilva;

/// <summary>
/// The locale table: languages that have both a column in the locale file and a flag, the
/// active one kept in the store, and the texts of the active column.
/// </summary>
public sealed class Locales : ILocales
{
    public const string mk_language = "mk_languageTilvaCenter";
    public const int M_ENGLISH = 10;
    public const int M_UNKNOWN = 43;

    private static readonly HostLocal<ILocales?> mi_this_host = new();
    private static ILocales? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    private readonly LocaleFile m_file;
    private readonly Dictionary<int, LocaleExtra> md_languagesAvailable = new();
    private readonly List<int> ml_languagesOrder = new();
    private Dictionary<string, string> md_locale = new();

    public static ILocales? _this => mi_this;

    public IReadOnlyDictionary<int, LocaleExtra> _languagesAvailable => md_languagesAvailable;
    public IReadOnlyList<int> _languagesOrder => ml_languagesOrder;

    /// <summary>Reads the locale file and the flags from the views' resources.</summary>
    public static ILocales Create()
    {
        var text = Resources.Load<TextAsset>(ViewsAssets.M_LOCALE_PATH)?.text;
        if (text is null) Debug.LogError($"U_SDK: Locales: Create: the locale file \"{ViewsAssets.M_LOCALE_PATH}\" is missing; keys are shown as they are");
        // Select is lazy, so a sprite loads only when the constructor walks the sequence.
        var flags = ViewsAssets.FlagNames.Select(n => (n, Resources.Load<Sprite>(ViewsAssets.M_FLAG_FOLDER + "/" + n)));
        return Create(text ?? "", flags);
    }

    public static ILocales Create(string _localeText, IEnumerable<(string name, Sprite? flag)> _flags)
    {
        mi_this = new Locales(LocaleFile.Parse(_localeText), _flags);
        return mi_this;
    }

    private Locales(LocaleFile _file, IEnumerable<(string name, Sprite? flag)> _flags)
    {
        m_file = _file;
        // A saved choice wins over the device language, whose SystemLanguage number is used
        // directly as a language id.
        var start = PlayerPrefs.HasKey(mk_language) ? PlayerPrefs.GetInt(mk_language) : (int)Application.systemLanguage;
        if (start == M_UNKNOWN) start = M_ENGLISH;
        foreach (var (name, flag) in _flags)
        {
            // A name such as "10_x" yields id 10, and one without an underscore is parsed whole; a
            // repeated id keeps its first flag.
            var cut = name.IndexOf('_');
            var idText = cut < 0 ? name : name[..cut];
            if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || md_languagesAvailable.ContainsKey(id)) continue;
            var column = m_file.ColumnOf(id);
            if (column < 0) continue;
            md_languagesAvailable[id] = new LocaleExtra(column, flag);
            ml_languagesOrder.Add(id);
        }
        // Has to come after the loop, which fills the table checked here.
        if (!md_languagesAvailable.ContainsKey(start)) start = M_ENGLISH;
        PlayerPrefs.SetInt(mk_language, start);
        SetLanguageActive(start);
    }

    public int SetLanguageActive(int _languageIDSelected)
    {
        // An unavailable id leaves the texts and the store as they were, and the stored id is
        // returned.
        if (!md_languagesAvailable.TryGetValue(_languageIDSelected, out var extra)) return PlayerPrefs.GetInt(mk_language, M_ENGLISH);
        md_locale = m_file.TextsOf(extra.m_languageIndex);
        PlayerPrefs.SetInt(mk_language, _languageIDSelected);
        PlayerPrefs.Save();
        return _languageIDSelected;
    }

    public int GetLanguage() => PlayerPrefs.GetInt(mk_language, M_ENGLISH);

    public string GetLocale(string _key) => md_locale.TryGetValue(_key, out var text) ? text : _key;

    public Sprite? GetLanguageFlag(int _languageID)
        => md_languagesAvailable.TryGetValue(_languageID, out var extra) ? extra.m_flag : null;
}
