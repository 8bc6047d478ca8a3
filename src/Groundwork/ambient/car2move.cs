namespace Groundwork.Ambient;

/// <summary>A car that drives up and down its road (headings 180 and 0).</summary>
public sealed class car2move : ShuttleMover
{
    protected override float HeadingTowardA => 180f;

    protected override float HeadingTowardB => 0f;
}
