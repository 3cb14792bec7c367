namespace Tilva;

/// <summary>The quit confirmation: answers _YES (quit) or _LAITER (stay).</summary>
public interface IViewAppQuitTry
{
    void Show(DL_OnButtonResponce _onButtonResponce);
}
