/*
 * Wraps another preference store and hands reads, writes and the end of a frame straight to it. A
 * change comes back through the inner store's Stored event to OnStored, which traces it and then
 * raises this store's own event.
 */
using Groundwork.Platform.Tracing;

namespace Groundwork.Platform.Preferences;

/// <summary>Records every store that changes a value in the trace, as "prefs" with its key and value.</summary>
public sealed class TracedPreferenceStore : IPreferenceStore
{
    private readonly IPreferenceStore inner;
    private readonly Trace trace;

    public TracedPreferenceStore(IPreferenceStore inner, Trace trace)
    {
        this.inner = inner;
        this.trace = trace;
        // Listening here, not tracing in the setters, leaves out writes that changed nothing and
        // catches changes made directly on the inner store.
        inner.Stored += OnStored;
    }

    public event Action<string, object>? Stored;

    public IPreferenceStore Inner => inner;

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key) => inner.GetInt(key);

    public string GetString(string key) => inner.GetString(key);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public void EndFrame() => inner.EndFrame();

    private void OnStored(string key, object value)
    {
        if (trace.Enabled)
        {
            var w = trace.Begin("prefs");
            w.WriteString("key", key);
            if (value is int i)
            {
                w.WriteNumber("value", i);
            }
            else
            {
                w.WriteString("value", value.ToString());
            }

            trace.End();
        }

        // Passed on even when tracing is off, since subscribers here hear of changes only through
        // this call.
        Stored?.Invoke(key, value);
    }
}
