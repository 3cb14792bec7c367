namespace Tilva;

/// <summary>The SDK's texts in the active language.</summary>
public interface ILocales
{
    int SetLanguageActive(int _languageIDSelected);
    int GetLanguage();
    string GetLocale(string _key);
    IReadOnlyDictionary<int, LocaleExtra> _languagesAvailable { get; }
    IReadOnlyList<int> _languagesOrder { get; }
    Sprite? GetLanguageFlag(int _languageID);
}
