namespace Groundwork.Platform.Automation;

/// <summary>One line of an automation script, parsed.</summary>
public sealed record ScriptCommand(CommandKind Kind, int Line, string Name = "", double Number = 0);
