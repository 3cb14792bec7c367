namespace Tilva;

/// <summary>Puts the values the legal documents name (the contact address) into their text.</summary>
public static class LegalText
{
    public const string M_SUPPORT_EMAIL = "{supportEmail}";

    /// <summary>Without a configured address the documents point to the game's store page, which every copy has.</summary>
    public const string M_NO_EMAIL = "the contact given on the game's store page";

    public static string Fill(string _document, string _supportEmail)
        => _document.Replace(M_SUPPORT_EMAIL, _supportEmail.Length > 0 ? _supportEmail : M_NO_EMAIL);
}
