using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Ui;

/// <summary>Marks a root of UI; canvases draw in ascending order, later ones on top.</summary>
public sealed class Canvas : Component
{
    public int Order { get; set; }
}
