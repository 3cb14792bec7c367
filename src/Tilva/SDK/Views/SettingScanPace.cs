using System.Globalization;

namespace Tilva;

/// <summary>
/// The pace of one-switch play: a row with a stopwatch, the seconds the scanning rests on each
/// thing ("Wait: 2.5 s") and two buttons, − for a shorter wait and + for a longer one, stepping
/// through a few paces a parent can tell apart. A button at its end of the range is drawn in
/// the disabled colour and changes nothing.
/// </summary>
public sealed class SettingScanPace : MonoBehaviour
{
    /// <summary>The paces offered, in seconds; the store keeps any value in its range.</summary>
    public static readonly float[] M_STEPS = { 0.75f, 1f, 1.5f, 2f, 2.5f, 3f, 4f, 5f, 6f };

    public SpriteRenderer mh_spRenBg = null!;
    public SpriteRenderer mh_spRenIcon = null!;
    public TextLabel mh_text = null!;
    public AButton mc_butShorter = null!;
    public AButton mc_butLonger = null!;
    public SpriteRenderer mh_spRenShorterIcon = null!;
    public SpriteRenderer mh_spRenLongerIcon = null!;

    private float m_seconds = TilvaCenter.M_SWITCH_SCAN_PACE_DEFAULT;
    private string m_format = "{0}";
    private string m_decimalMark = ".";

    public float _seconds => m_seconds;

    /// <summary>Shows a pace; the icon takes the colour of the scanning switch, as the switches' icons do.</summary>
    public void Show(float _seconds, bool _isScanOn)
    {
        m_seconds = _seconds;
        mh_spRenIcon.color = _isScanOn ? ButtonSettingSwitch.M_COLOR_ON : ButtonSettingSwitch.M_COLOR_OFF;
        var views = TilvaViews._this!;
        SetButton(mc_butShorter, Shorter(_seconds) != _seconds, views);
        SetButton(mc_butLonger, Longer(_seconds) != _seconds, views);
        ShowText();
    }

    /// <summary>The pace one press of that button leads to (the same pace at the end of the range).</summary>
    public static float After(EButton _button, float _seconds) => _button switch
    {
        EButton._SCAN_PACE_SHORTER => Shorter(_seconds),
        EButton._SCAN_PACE_LONGER => Longer(_seconds),
        _ => _seconds,
    };

    private static float Shorter(float _seconds)
    {
        var below = M_STEPS.Where(s => s < _seconds - 1e-3f).ToArray();
        return below.Length > 0 ? below[^1] : _seconds;
    }

    private static float Longer(float _seconds)
    {
        var above = M_STEPS.Where(s => s > _seconds + 1e-3f).ToArray();
        return above.Length > 0 ? above[0] : _seconds;
    }

    /// <summary>
    /// The text is the locale's format with "{0}" for the seconds, written with the locale's
    /// decimal mark. A format without the mark of its place still shows, just without the number.
    /// </summary>
    public void SetLanguage(string _format, string _decimalMark)
    {
        m_format = _format;
        m_decimalMark = _decimalMark;
        ShowText();
    }

    private void ShowText()
    {
        var number = MathF.Round(m_seconds, 2).ToString("0.##", CultureInfo.InvariantCulture).Replace(".", m_decimalMark);
        mh_text.text = m_format.Replace("{0}", number);
    }

    private static void SetButton(AButton _button, bool _isEnabled, ITilvaViews _views)
    {
        if (_button.mh_spRen is not null) _button.mh_spRen.color = _isEnabled ? _views.GetButtonColorActive() : _views.GetButtonColorDisabled();
    }
}
