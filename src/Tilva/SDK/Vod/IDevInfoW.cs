namespace Tilva;

/// <summary>The writing side of the device record: the plugin's answer fills it.</summary>
public interface IDevInfoW
{
    void OnCreate(int _clientType, string _clientId, string _operating_system_version, string _bundle_code);
}
