using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Ui;

/// <summary>The world's widgets, reached as a property of the world.</summary>
public static class UiWorld
{
    extension(World world)
    {
        /// <summary>The live widgets in drawing order and the input they hear.</summary>
        public UiSystem Ui => world.Feature<UiSystem>();
    }
}
