namespace Groundwork.Models;

/// <summary>Which ends of a round solid are closed.</summary>
[Flags]
public enum Caps
{
    None = 0,
    Start = 1,
    End = 2,
    Both = Start | End,
}
