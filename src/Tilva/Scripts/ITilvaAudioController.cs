namespace Tilva;

/// <summary>Declared by the SDK, implemented by the game's sound bank.</summary>
public interface ITilvaAudioController
{
    /// <summary>Silences the music while an SDK view covers the game.</summary>
    void SetPauseOn();

    /// <summary>Reads the music and sound switches again.</summary>
    void UpdateChange();

    /// <summary>Restores the music volume when the music switch is on.</summary>
    void SetPauseOff();
}
