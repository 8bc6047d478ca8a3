namespace Groundwork.Platform.Preferences;

/// <summary>
/// Integers and strings by key that survive the end of a run. Absent keys read as 0 or "".
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>Called by the world at the end of every frame: puts that frame's stores on disk.</summary>
    void EndFrame();

    /// <summary>Raised after a store that changed a value, with the key and the new value.</summary>
    event Action<string, object>? Stored;
}
