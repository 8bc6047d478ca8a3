namespace Groundwork.Platform.Timing;

/// <summary>
/// Game time and the frame's duration, both scaled by the time scale, beside the unscaled time that
/// the engine itself and the overlays (pause panel, ad cards) run on.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private float scaleAtFrameStart = 1f;

    /// <summary>Game time in seconds since the run began; stands still at time scale 0.</summary>
    public double Time { get; private set; }

    /// <summary>The last frame's duration in game time.</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames run since the start, counting from 1 for the first frame.</summary>
    public long Frame { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            var v = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (v == timeScale)
            {
                return;
            }

            timeScale = v;
            TimeScaleChanged?.Invoke(v);
        }
    }

    public event Action<float>? TimeScaleChanged;

    /// <param name="holdGameTime">True for the first frame of a freshly opened scene: the time spent
    /// opening it is not play, so that frame has no game-time duration.</param>
    internal void BeginFrame(float unscaledDelta, bool holdGameTime)
    {
        Frame++;
        scaleAtFrameStart = timeScale;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = holdGameTime ? 0f : unscaledDelta * timeScale;
        Time += DeltaTime;
    }

    /// <summary>
    /// Undoes a pause asked for during this frame (the back key or a focus loss in the very frame a
    /// level ended): the scene that asked is closing, and the one it opens must not start frozen.
    /// </summary>
    internal void DropPauseOfThisFrame()
    {
        if (timeScale == 0f && scaleAtFrameStart != 0f)
        {
            TimeScale = scaleAtFrameStart;
        }
    }
}
