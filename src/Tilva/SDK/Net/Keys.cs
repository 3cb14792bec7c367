/*
 * Holds the form field names under which values are posted, so that the code building a form and
 * the server agree on them. The values are the wire format: renaming a constant is harmless, while
 * changing its text changes the field that is sent. Some constants differ from their text, as
 * _STORE_TYPE does from "OSint", so search for both.
 */
namespace Tilva;

/// <summary>Form field names of the server commands.</summary>
public static class Keys
{
    public const string _PACKAGE_NAME = "Bundle";
    public const string _BUNDLE_CODE = "BundleVer";
    public const string _CLIENT_ID = "GAID";
    public const string _CLIENT_TYPE = "GaidType";
    public const string _SCREEN_HEIGHT = "H";
    public const string _SCREEN_WIDTH = "W";
    public const string _SCREEN_ORIENTATION = "ScreenOrientation";
    public const string _TEST = "Test";
    public const string _SDK_VERSION_CODE = "SDKVerC";
    public const string _DEVICE_LANGUAGE = "Lang";
    public const string _MAKE = "Make";
    public const string _MODEL = "Model";
    public const string _STORE_TYPE = "OSint";
    public const string _OPERATING_SYSTEM_VERSION = "OSV";
    public const string _YOB = "YOB";
    public const string _GENDER = "Gender";
    public const string _SESSION_TIME = "TimerSec";
    public const string _QUEUE_RESET = "ResetQueue";
    public const string _AD_NETWORK_ID = "AdNetworkId";
    public const string _AD_TYPE_ID = "AdTypeId";
    public const string _AD_TYPE_LIST = "AdTypeList";
    public const string _ID_RULE = "RuleId";
    public const string _TILVA_AD_ID = "TilvaAdId";
    public const string _ERROR_TYPE_INT = "ErrorType";
    public const string _AD_PRICE_LEVEL = "AdPriceLevel";
    public const string _IGNORE_REWARD = "RewardIgnore";
    public const string _CRASH_REPORT = "Report";
    public const string _CRASH_DETAILS = "Details";
    /// <summary>
    /// The "T" inside an analytics event is written literally by EventText and does not follow this
    /// constant.
    /// </summary>
    public const string _TIME = "T";
    public const string _UID = "Uid";
    /// <summary>
    /// In an events batch this field carries a JSON array, the event objects joined by commas
    /// inside square brackets.
    /// </summary>
    public const string _DATA = "D";
    public const string _ERROR = "Error";
    public const string _UTM_RAW = "UtmRaw";
}
