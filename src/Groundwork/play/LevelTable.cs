namespace Groundwork.Play;

/// <summary>
/// Which popup, object group, extras, machine and spawn point each played level uses. The scene's
/// numbering runs apart from the played number for levels 1 to 6.
/// </summary>
public static class LevelTable
{
    public enum Machine
    {
        Truck,
        Excavator,
    }

    public enum Extra
    {
        Health,
        CraneSlider,
        Redstones,
        Smallstones,
        Sand,
        Concrete,
        Lastobject,
    }

    private static readonly Extra[] None = [];
    private static readonly Extra[] HealthAndBed = [Extra.Health, Extra.CraneSlider];

    /// <summary>Row N-1 is level N.</summary>
    public static readonly Row[] Rows =
    [
        new(4, 4, None, Machine.Truck, 3),
        new(5, 5, HealthAndBed, Machine.Truck, 4),
        new(6, 6, [Extra.Redstones], Machine.Excavator, 5),
        new(1, 1, None, Machine.Truck, 15),
        new(2, 2, HealthAndBed, Machine.Truck, 1),
        new(3, 3, [Extra.Smallstones], Machine.Excavator, 2),
        new(7, 7, None, Machine.Truck, 6),
        new(8, 8, HealthAndBed, Machine.Truck, 7),
        new(9, 9, [Extra.Sand], Machine.Excavator, 8),
        new(10, 10, None, Machine.Truck, 9),
        new(11, 11, HealthAndBed, Machine.Truck, 10),
        new(12, 12, [Extra.Concrete], Machine.Excavator, 11),
        new(13, 13, None, Machine.Truck, 12),
        new(14, 14, HealthAndBed, Machine.Truck, 13),
        new(15, 15, [Extra.Lastobject], Machine.Excavator, 14),
    ];

    public readonly record struct Row(int Popup, int Group, Extra[] Extras, Machine Machine, int Spawn);
}
