/*
 * The reading side of the device record. DevInfo implements it together with IDevInfoW, so values
 * that OnCreate fills change under a reference obtained earlier.
 */
namespace Tilva;

/// <summary>The device and app facts sent with every server command.</summary>
public interface IDevInfo
{
    string _PACKAGE_NAME { get; }
    string _STORE_TYPE { get; }
    string _GENDER { get; }
    int _YOB { get; }
    int _CLIENT_TYPE { get; }
    string _CLIENT_ID { get; }
    string _OPERATING_SYSTEM_VERSION { get; }
    string _MAKE { get; }
    string _MODEL { get; }
    string _BUNDLE_CODE { get; }
    string _DEVICE_LANGUAGE { get; }
    int _SCREEN_ORIENTATION { get; }
    int _SCREEN_HEIGHT { get; }
    int _SCREEN_WIDTH { get; }
}
