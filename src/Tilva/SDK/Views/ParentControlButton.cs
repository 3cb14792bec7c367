/*
 * Keeps a digit together with its label text, and hands sprite and collider size to the base
 * button.
 */
namespace Tilva;

/// <summary>A key of the parental gate's keypad: it types its digit.</summary>
public sealed class ParentControlButton : AButton
{
    public int m_number;

    public int _number => m_number;

    public void SetNumber(int _number)
    {
        m_number = _number;
        if (mh_text is not null) mh_text.text = _number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Empty so that a language change leaves the digit's label alone.
    /// </summary>
    public override void SetLanguage(string _textLocale) { }

    public void SetSprite(Sprite _sprite, Vector2 _colliderSize)
    {
        SetBgSprite(_sprite);
        SetBgColliderSize(_colliderSize);
    }
}
