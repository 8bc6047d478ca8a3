using System.Numerics;

namespace Groundwork.Desktop.Devices;

/// <summary>One reading of the mouse: where it is in window pixels, whether it is over the window, its two buttons and the wheel's notches.</summary>
internal readonly record struct MouseReading(Vector2 Position, bool OnScreen, bool Primary, bool Secondary, float Wheel);
