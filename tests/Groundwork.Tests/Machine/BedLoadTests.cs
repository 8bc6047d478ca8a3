using Groundwork.Machine;
using Groundwork.Platform.Objects;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public sealed class BedLoadTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(8, true)]
    [InlineData(13, true)]
    public void Only_a_truck_that_must_tip_sand_starts_with_sand_in_its_bed(int level, bool loaded)
    {
        using var l = new OpenLevel(level);
        l.Frames(2);
        Assert.Equal(loaded, l.Find<BedLoad>().Load!.ActiveSelf);
    }

    [Theory]
    [InlineData(3f, 5f, true)]
    [InlineData(40f, 2.8f, true)]
    [InlineData(40f, 3.2f, false)]
    [InlineData(18f, 5.8f, true)]
    [InlineData(18f, 6.2f, false)]
    public void The_load_pours_off_a_tipped_bed_the_faster_the_steeper_and_then_is_gone(float angle, float seconds, bool stillThere)
    {
        using var l = new OpenLevel(2);
        l.Frames(2);
        var crane = l.Find<CraneControls>();
        crane.slider5!.Value = angle;
        l.Frames((int)(seconds * 60));
        Assert.Equal(stillThere, l.Find<BedLoad>().Load!.ActiveSelf);
    }

    [Fact]
    public void The_pour_throws_grains_that_land_behind_the_tail_and_an_empty_bed_throws_none()
    {
        using var l = new OpenLevel(2);
        l.Frames(2);
        var crane = l.Find<CraneControls>();
        var bed = l.Find<BedLoad>();
        var truck = bed.Object.Transform;
        var grains = l.Named("SandStream");
        crane.slider5!.Value = 45;
        l.Frames(60);

        var shown = Shown(grains);
        Assert.InRange(shown.Count, 20, 48);
        var landed = shown.Where(g => g.Transform.Position.Y < 0.1f).ToList();
        Assert.NotEmpty(landed);
        Assert.All(landed, g => Assert.InRange(truck.InverseTransformPoint(g.Transform.Position).Z, -8f, -3.5f));

        l.Frames(180);
        Assert.False(bed.Load!.ActiveSelf);
        l.Frames(300);
        Assert.Empty(Shown(grains));
        Assert.True(bed.Sliding!.ActiveSelf);
    }

    private static List<SceneObject> Shown(SceneObject pool) => [.. pool.Children.Where(c => c.ActiveSelf)];
}
