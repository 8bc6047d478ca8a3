namespace Groundwork.Desktop.Bench;

/// <summary>What a benchmark run measures: the game in a window, the game without drawing, or the renderer alone.</summary>
public enum BenchMode
{
    Windowed,
    Headless,
    Floor,
}
