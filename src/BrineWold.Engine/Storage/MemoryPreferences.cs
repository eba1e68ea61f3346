namespace BrineWold.Engine.Storage;

/// <summary>An in-memory preference store for tests; counts saves.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, string> strings = new();
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();

    public int SaveCount { get; private set; }

    public string GetString(string key, string defaultValue = "") =>
        strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) => strings[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => ints[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) =>
        floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetFloat(string key, float value) => floats[key] = value;

    public bool HasKey(string key) => strings.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteKey(string key)
    {
        strings.Remove(key);
        ints.Remove(key);
        floats.Remove(key);
    }

    public void DeleteAll()
    {
        strings.Clear();
        ints.Clear();
        floats.Clear();
    }

    public void Save() => SaveCount++;
}
