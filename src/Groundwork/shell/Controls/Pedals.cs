using Groundwork.Platform.Ui;

namespace Groundwork.Shell.Controls;

/// <summary>The on-screen driving controls every machine shares: the two pedals, the two steering arrows and the handbrake.</summary>
public sealed record Pedals(Button Gas, Button Reverse, Button Left, Button Right, Button Handbrake);
