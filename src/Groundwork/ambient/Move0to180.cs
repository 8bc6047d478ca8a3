namespace Groundwork.Ambient;

/// <summary>A ship that shuttles along the harbour (headings 180 and 0).</summary>
public sealed class Move0to180 : ShuttleMover
{
    protected override float HeadingTowardA => 180f;

    protected override float HeadingTowardB => 0f;
}
