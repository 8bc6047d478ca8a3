namespace Groundwork.Ambient;

/// <summary>A worker walking a path beside the job (headings 90 and -90).</summary>
public sealed class Move90Walking : ShuttleMover
{
    protected override float HeadingTowardA => 90f;

    protected override float HeadingTowardB => -90f;
}
