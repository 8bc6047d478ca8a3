namespace Groundwork.Platform.Objects;

/// <summary>An engine system stepped once a frame after the scheduled calls (tweens, for one).</summary>
public interface IFrameSystem
{
    void Update(float gameDelta, float unscaledDelta);
}
