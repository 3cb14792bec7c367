using System.Globalization;

namespace Tilva;

/// <summary>
/// The locale table as text: rows split at "\r\n", columns at tabs. Row 0 holds two leading
/// columns and then the language ids; a row with column 0 set opens a category, a row with
/// column 0 empty holds a key (category + column 1) and one text per language column.
/// </summary>
public sealed class LocaleFile
{
    private readonly List<int> ml_languageIds = new();
    private readonly List<(string key, string[] columns)> ml_rows = new();

    public IReadOnlyList<int> _languageIds => ml_languageIds;

    public static LocaleFile Parse(string _text)
    {
        var file = new LocaleFile();
        var rows = _text.Split("\r\n");
        if (rows.Length == 0) return file;
        var header = rows[0].Split('\t');
        for (var i = 2; i < header.Length; i++)
        {
            if (int.TryParse(header[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                file.ml_languageIds.Add(id);
            else
            {
                Debug.LogError($"U_SDK: LocaleFile: Parse: header column {i} is not a language id: \"{header[i]}\"");
                file.ml_languageIds.Add(int.MinValue);
            }
        }
        var category = "";
        for (var r = 1; r < rows.Length; r++)
        {
            var columns = rows[r].Split('\t');
            if (columns[0].Length > 0)
            {
                category = columns[0];
                continue;
            }
            if (columns.Length < 2 || columns[1].Length == 0) continue;
            file.ml_rows.Add((category + columns[1], columns));
        }
        return file;
    }

    /// <summary>The column (header position + 2) of a language, or -1 when the file has none.</summary>
    public int ColumnOf(int _languageID)
    {
        var position = ml_languageIds.IndexOf(_languageID);
        return position < 0 ? -1 : position + 2;
    }

    /// <summary>Every key with a text in that column; rows too short for it are left out.</summary>
    public Dictionary<string, string> TextsOf(int _column)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (key, columns) in ml_rows)
            if (_column < columns.Length && columns[_column].Length > 0) texts[key] = columns[_column];
        return texts;
    }
}
