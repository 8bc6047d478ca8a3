namespace Groundwork.Play;

/// <summary>
/// Which popup, object group, extras, machine and spawn point each played level uses: a view over
/// the rows that the levels declare, handed to the level manager by the level scene. The scene's
/// numbering runs apart from the played number for levels 1 to 6.
/// </summary>
public sealed class LevelTable(IReadOnlyList<LevelTable.Row> rows)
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

    /// <summary>Row N-1 is level N.</summary>
    public IReadOnlyList<Row> Rows { get; } = rows;

    /// <summary>The row of played level <paramref name="level"/>, or none for a number outside the table.</summary>
    public Row? Of(int level) => level >= 1 && level <= Rows.Count ? Rows[level - 1] : null;

    /// <summary>The played level that opens help popup <paramref name="popup"/> (scene numbering).</summary>
    public int LevelOfPopup(int popup) => LevelWhere(r => r.Popup == popup);

    /// <summary>The played level that switches on object group <paramref name="group"/> (scene numbering).</summary>
    public int LevelOfGroup(int group) => LevelWhere(r => r.Group == group);

    /// <summary>The played level that starts at spawn point <paramref name="spawn"/> (scene numbering).</summary>
    public int LevelOfSpawn(int spawn) => LevelWhere(r => r.Spawn == spawn);

    /// <summary>The played level that switches <paramref name="extra"/> on (the first, where several do).</summary>
    public int LevelOfExtra(Extra extra) => LevelWhere(r => r.Extras.Contains(extra));

    private int LevelWhere(Func<Row, bool> match)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            if (match(Rows[i]))
            {
                return i + 1;
            }
        }

        return 0;
    }

    public readonly record struct Row(int Popup, int Group, Extra[] Extras, Machine Machine, int Spawn);
}
