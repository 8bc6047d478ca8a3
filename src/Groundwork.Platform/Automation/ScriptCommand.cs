namespace Groundwork.Platform.Automation;

/// <summary>One line of an automation script, parsed; a drag keeps the fractions of its track it runs between in <see cref="From"/> and <see cref="To"/>.</summary>
public sealed record ScriptCommand(CommandKind Kind, int Line, string Name = "", double Number = 0, double From = 0, double To = 0);
