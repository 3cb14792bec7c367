namespace Tilva;

/// <summary>Keeps a translated text inside its button or panel: a long text gets a smaller font.</summary>
public static class ViewsText
{
    public static void FitWidth(TextLabel? _label, int _fontSize, float _maxWidth)
    {
        if (_label is null) return;
        _label.fontSize = _fontSize;
        var width = _label.MeasuredWidth;
        if (width > _maxWidth && width > 0) _label.fontSize = Math.Max(1, (int)(_fontSize * _maxWidth / width));
    }
}
