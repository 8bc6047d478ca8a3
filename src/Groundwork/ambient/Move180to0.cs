namespace Groundwork.Ambient;

/// <summary>A machine working back and forth (headings 0 and 180).</summary>
public sealed class Move180to0 : ShuttleMover
{
    protected override float HeadingTowardA => 0f;

    protected override float HeadingTowardB => 180f;
}
