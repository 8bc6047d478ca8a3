/*
 * Keeps preferences in one dictionary of boxed values, which both setters reach through Set and
 * which nothing writes to disk.
 */
namespace Groundwork.Platform.Preferences;

/// <summary>A store that keeps its values for the run only: for tests and fixtures.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public event Action<string, object>? Stored;

    public IReadOnlyDictionary<string, object> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key that holds a string reads as 0 here, just as an absent key does.
    /// </summary>
    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void EndFrame()
    {
    }

    private void Set(string key, object value)
    {
        // Equals compares type and value, so 5 over 5 raises nothing, while "5" over 5 counts as a
        // change.
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        Stored?.Invoke(key, value);
    }
}
