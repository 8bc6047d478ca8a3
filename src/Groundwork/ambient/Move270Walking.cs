namespace Groundwork.Ambient;

/// <summary>A worker walking a path across the machine's way (headings -90 and 90).</summary>
public sealed class Move270Walking : ShuttleMover
{
    protected override float HeadingTowardA => -90f;

    protected override float HeadingTowardB => 90f;
}
