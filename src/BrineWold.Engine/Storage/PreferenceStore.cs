namespace BrineWold.Engine.Storage;

/// <summary>
/// The values behind both stores. A key holds one value of one kind at a time: setting it as
/// another kind replaces the old value, and a getter of the wrong kind does not see it.
/// Reads and writes may come from any thread (the log of an audio callback, say), so every
/// access takes the lock.
/// </summary>
public abstract class PreferenceStore : IPreferences
{
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    protected object Gate { get; } = new();

    /// <summary>True when a value changed since the store was loaded or last saved.</summary>
    protected bool IsDirty { get; set; }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            ints.Remove(key);
            floats.Remove(key);
            if (strings.TryGetValue(key, out var old) && old == value) return;
            strings[key] = value;
            IsDirty = true;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            bool otherKind = strings.Remove(key) | floats.Remove(key);
            if (!otherKind && ints.TryGetValue(key, out var old) && old == value) return;
            ints[key] = value;
            IsDirty = true;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            bool otherKind = strings.Remove(key) | ints.Remove(key);
            if (!otherKind && floats.TryGetValue(key, out var old) && old.Equals(value)) return;
            floats[key] = value;
            IsDirty = true;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return strings.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (strings.Remove(key) | ints.Remove(key) | floats.Remove(key)) IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            if (strings.Count + ints.Count + floats.Count == 0) return;
            strings.Clear();
            ints.Clear();
            floats.Clear();
            IsDirty = true;
        }
    }

    public abstract void Save();

    /// <summary>A copy of every value, for writing out. Call with the lock held.</summary>
    private protected PreferenceSnapshot TakeSnapshot() => new(
        new Dictionary<string, string>(strings, StringComparer.Ordinal),
        new Dictionary<string, int>(ints, StringComparer.Ordinal),
        new Dictionary<string, float>(floats, StringComparer.Ordinal));

    /// <summary>Replaces every value with a loaded set. Call with the lock held.</summary>
    private protected void Restore(PreferenceSnapshot snapshot)
    {
        strings.Clear();
        ints.Clear();
        floats.Clear();
        foreach (var (key, value) in snapshot.Strings) strings[key] = value;
        foreach (var (key, value) in snapshot.Ints) ints[key] = value;
        foreach (var (key, value) in snapshot.Floats) floats[key] = value;
        IsDirty = false;
    }
}
