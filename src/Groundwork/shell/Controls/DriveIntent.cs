namespace Groundwork.Shell.Controls;

/// <summary>
/// What the player asks of a machine's wheels or tracks this moment, whichever device asked it.
/// </summary>
/// <param name="Throttle">-1 (full reverse) to 1 (full gas).</param>
/// <param name="Steer">-1 (full left) to 1 (full right).</param>
/// <param name="Brake">The wheel brake is held.</param>
/// <param name="PedalPulled">
/// A pedal is pulled on the pad. A fresh pull lets go of the handbrake, as the pedal on screen
/// does through its own press.
/// </param>
public readonly record struct DriveIntent(float Throttle, float Steer, bool Brake, bool PedalPulled);
