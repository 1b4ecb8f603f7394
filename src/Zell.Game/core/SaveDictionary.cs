using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// A save record: string keys to string values (ordinal), with typed readers that turn a missing
/// key or unreadable text into the type's default, and writers that store invariant text.
/// </summary>
[Serializable]
public class SaveDictionary : Dictionary<string, string>
{
    public const string _timestampKey = "_timestamp";
    public const string _playedKey = "_played";

    /// <summary>Mirror of the keys, filled only for field serialization; never part of a save file.</summary>
    public List<string> _keys = new();

    /// <summary>Mirror of the values, same positions as <see cref="_keys"/>.</summary>
    public List<string> _values = new();

    public SaveDictionary() : base(StringComparer.Ordinal) { }

    public long timestamp
    {
        get => LongValue(_timestampKey);
        set => SetLongValue(_timestampKey, value);
    }

    public long played
    {
        get => LongValue(_playedKey);
        set => SetLongValue(_playedKey, value);
    }

    /// <summary>"True" or "False" in any letter case, blanks around allowed; anything else is false.</summary>
    public bool BoolValue(string key) => TryGetValue(key, out var text) && bool.TryParse(text, out var value) && value;

    public void SetBoolValue(string key, bool value) => this[key] = value ? "True" : "False";

    public int IntValue(string key) =>
        TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void SetIntValue(string key, int value) => this[key] = value.ToString(CultureInfo.InvariantCulture);

    public long LongValue(string key) =>
        TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void SetLongValue(string key, long value) => this[key] = value.ToString(CultureInfo.InvariantCulture);

    public float FloatValue(string key) =>
        TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    /// <summary>Stored as the shortest invariant text that reads back to the same number.</summary>
    public void SetFloatValue(string key, float value) => this[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public string StringValue(string key) => TryGetValue(key, out var text) ? text : "";

    public void SetStringValue(string key, string value) => this[key] = value;

    /// <summary>
    /// The object stored by <see cref="SetObjectValue{T}"/>, or the default for a missing or
    /// unreadable entry. An entry that holds an object of another class is a cast error.
    /// </summary>
    public T? ObjectValue<T>(string key)
    {
        if (!TryGetValue(key, out var text) || text.Length == 0) return default;
        string payload;
        try
        {
            payload = Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            return default;
        }
        var split = payload.IndexOf('\n');
        if (split < 0) return default;
        var storedType = payload[..split];
        if (storedType != typeof(T).FullName)
            throw new InvalidCastException($"The entry '{key}' holds a {storedType}, not a {typeof(T).FullName}.");
        try
        {
            return JsonSerializer.Deserialize<T>(payload[(split + 1)..]);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>Stores the object's class name and its JSON form, as Base64 text.</summary>
    public void SetObjectValue<T>(string key, T value)
    {
        var payload = typeof(T).FullName + "\n" + JsonSerializer.Serialize(value);
        this[key] = Convert.ToBase64String(Encoding.UTF8.GetBytes(payload));
    }

    /// <summary>Copies the map into the mirror lists, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var pair in this)
        {
            _keys.Add(pair.Key);
            _values.Add(pair.Value);
        }
    }

    /// <summary>Rebuilds the map from the mirror lists; they must match in length and hold no repeated key.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (_keys.Count != _values.Count)
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "there are {0} keys and {1} values after deserialization. Make sure that both key and value types are serializable.",
                _keys.Count, _values.Count));
        for (var i = 0; i < _keys.Count; i++) Add(_keys[i], _values[i]);
    }
}
