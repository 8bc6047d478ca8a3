using System.Numerics;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>Played level 9: its road, its job and its dressing (see the level table).</summary>
public static class Level09
{
    public static void Build(LevelContext c) =>
        Yard.Road(c.World, c.Group, LevelContext.Start + new Vector3(0, 0, -10), new Vector3(0, 0, 100));
}
