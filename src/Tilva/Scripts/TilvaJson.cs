using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilva;

/// <summary>How the SDK reads JSON: members by name, unknown members ignored, missing ones left at their defaults.</summary>
internal static class TilvaJson
{
    public static readonly JsonSerializerOptions M_OPTIONS = new()
    {
        PropertyNameCaseInsensitive = false,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };
}
