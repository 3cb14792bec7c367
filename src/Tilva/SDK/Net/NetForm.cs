namespace Tilva;

/// <summary>A command's form fields in order; a field with an empty value is left out.</summary>
public sealed class NetForm
{
    private readonly List<KeyValuePair<string, string>> ml_fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> _fields => ml_fields;

    public NetForm Add(string _key, string? _value)
    {
        if (!string.IsNullOrEmpty(_value)) ml_fields.Add(new(_key, _value));
        return this;
    }

    public NetForm Add(string _key, int _value) => Add(_key, _value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public NetForm Add(string _key, long _value) => Add(_key, _value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
