using System.Text.Json;

namespace Tilva;

/// <summary>
/// A configuration answer read into its records: the "/init" record and the rule list, each with
/// the parse error that stopped it. Reading touches nothing else, so it runs off the main thread
/// and a large answer never costs a frame.
/// </summary>
public sealed record ConfigurationAnswer(int m_length, TDravio_Init? m_init, string m_initError, TDravio_Scenario? m_scenario, string m_scenarioError)
{
    public static readonly ConfigurationAnswer Empty = new(0, null, "", null, "");

    public bool _isEmpty => m_length == 0;

    public static ConfigurationAnswer Read(string _json)
    {
        if (string.IsNullOrEmpty(_json)) return Empty;
        var (init, initError) = Parse<TDravio_Init>(_json);
        var (scenario, scenarioError) = Parse<TDravio_Scenario>(_json);
        return new ConfigurationAnswer(_json.Length, init, initError, scenario, scenarioError);
    }

    public static (T?, string) Parse<T>(string _json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(_json, TilvaJson.M_OPTIONS) is { } read ? (read, "") : (null, "the answer is null");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return (null, e.Message);
        }
    }
}
