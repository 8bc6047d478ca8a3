using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Play;

/// <summary>
/// Flashes the machine-health bar when the machine loses health, so a hit is seen as well as heard:
/// the bar blinks white for <see cref="Seconds"/>, then shows its own colour again.
/// </summary>
public sealed class HealthFlash : Script
{
    public const float Seconds = 0.6f;
    private const float Blink = 0.1f;

    public Image? Bar;

    public Colour Flash = Colour.White;

    private Colour own;
    private float last;
    private float left;

    /// <summary>Whether the bar is flashing now.</summary>
    public bool IsFlashing => left > 0f;

    protected override void OnStart()
    {
        own = Bar!.Colour;
        last = playerhealthbarnew.Health;
    }

    protected override void OnFrame()
    {
        var health = playerhealthbarnew.Health;
        if (health < last)
        {
            left = Seconds;
        }

        last = health;
        if (left <= 0f)
        {
            return;
        }

        left -= World.Clock.DeltaTime;
        var lit = left > 0f && (int)(left / Blink) % 2 == 0;
        Bar!.Colour = lit ? Flash : own;
    }
}
