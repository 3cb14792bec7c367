namespace Tilva;

/// <summary>An available language: its column in the locale file and its flag.</summary>
public readonly record struct LocaleExtra(int m_languageIndex, Sprite? m_flag);
