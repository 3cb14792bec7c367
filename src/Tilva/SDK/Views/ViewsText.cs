namespace Tilva;

/// <summary>Keeps translated texts inside their buttons or panels: a long text gets a smaller font.</summary>
public static class ViewsText
{
    public static void FitWidth(TextLabel? _label, int _fontSize, float _maxWidth)
    {
        if (_label is null) return;
        _label.fontSize = _fontSize;
        var width = _label.MeasuredWidth;
        if (width > _maxWidth && width > 0) _label.fontSize = Math.Max(1, (int)(_fontSize * _maxWidth / width));
    }

    /// <summary>
    /// Fits a row of neighbouring texts (buttons side by side or one above the other) with one
    /// shared size: the size the longest of them needs, so no button's text looks smaller than
    /// its neighbour's.
    /// </summary>
    public static void FitRow(IEnumerable<TextLabel?> _labels, int _fontSize, float _maxWidth)
        => FitRow(_labels.Select(l => (l, _maxWidth)), _fontSize);

    /// <summary>The same, with each text's own room.</summary>
    public static void FitRow(IEnumerable<(TextLabel? label, float maxWidth)> _labels, int _fontSize)
    {
        var labels = _labels.Where(l => l.label is not null).ToList();
        var size = _fontSize;
        foreach (var (label, maxWidth) in labels)
        {
            FitWidth(label, _fontSize, maxWidth);
            size = Math.Min(size, label!.fontSize);
        }
        foreach (var (label, _) in labels) label!.fontSize = size;
    }
}
