/*
 * Slides a knob between two mirrored positions and saves the setting that me_button selects.
 * SetStatus places the knob at once and prepares the distance for the next slide, so it has to run
 * before the first press. The inherited Click starts IEClick, which animates, flips the status,
 * stores it and only then tells the view.
 */
using System.Collections;

namespace Tilva;

/// <summary>
/// The music, the sound or the one-switch play switch: an icon, a label and a knob that slides
/// across a coloured track. A press slides the knob, flips the status and writes it to the store.
/// </summary>
public sealed class ButtonSettingSwitch : AButton
{
    public const float M_KNOB_OFFSET = 0.04f;
    public const float M_TOGGLE_SPEED = 8.9f;
    public static readonly Color M_COLOR_ON = new(0.259f, 0.796f, 0.435f, 1);
    public static readonly Color M_COLOR_OFF = new(0.773f, 0.8f, 0.831f, 1);

    public SpriteRenderer mh_spRenIcon = null!;
    public SpriteRenderer mh_spRenSwitchPoint = null!;
    public Transform mh_transSwitchPoint = null!;

    private float m_posXFinish;
    private bool m_status;

    public bool _status => m_status;
    public float _knobX => mh_transSwitchPoint.localPosition.X;

    public void Init(bool _status, Sprite _icon)
    {
        mh_spRenIcon.sprite = _icon;
        SetStatus(_status);
    }

    public void SetStatus(bool _status)
    {
        m_status = _status;
        var b = _status ? M_KNOB_OFFSET : -M_KNOB_OFFSET;
        mh_transSwitchPoint.localPosition = mh_transSwitchPoint.localPosition with { X = b };
        // The signed distance to the other side: on puts the knob at 0.04 and gives -0.08, off
        // puts it at -0.04 and gives 0.08.
        m_posXFinish = -2 * b;
        var color = _status ? M_COLOR_ON : M_COLOR_OFF;
        if (mh_spRen is not null) mh_spRen.color = color;
        mh_spRenIcon.color = color;
    }

    public override IEnumerator IEClick()
    {
        var startX = mh_transSwitchPoint.localPosition.X;
        var from = m_status ? M_COLOR_ON : M_COLOR_OFF;
        var to = m_status ? M_COLOR_OFF : M_COLOR_ON;
        var t = 0f;
        while (t < 1)
        {
            t += M_TOGGLE_SPEED * Time.deltaTime;
            // The last frame can carry t past 1; without the clamp the knob would overshoot the
            // track's end.
            var k = Mathf.Clamp01(t);
            mh_transSwitchPoint.localPosition = mh_transSwitchPoint.localPosition with { X = startX + k * m_posXFinish };
            if (mh_spRen is not null) mh_spRen.color = Color.Lerp(from, to, k);
            yield return null;
        }
        mh_transSwitchPoint.localPosition = mh_transSwitchPoint.localPosition with { X = m_posXFinish * 0.5f };
        SetStatus(!m_status);
        // Store reads m_status, so it follows the flip; OnClick comes last, so the view's callback
        // finds the new value already written.
        Store();
        OnClick();
    }

    private void Store()
    {
        // With any other me_button the switch still flips but nothing is written.
        switch (me_button)
        {
            case EButton._MUSIC:
                ViewsFacade.SetMusic(m_status);
                break;
            case EButton._SOUND:
                ViewsFacade.SetSound(m_status);
                break;
            case EButton._SWITCH_SCAN:
                ViewsFacade.SetSwitchScan(m_status);
                break;
        }
    }

    public override void SetLanguage(string _textLocale) => base.SetLanguage(_textLocale + ":");
}
