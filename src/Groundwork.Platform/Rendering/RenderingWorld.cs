using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>What a window draws from the world beyond its objects, reached as properties of the world.</summary>
public static class RenderingWorld
{
    extension(World world)
    {
        /// <summary>The textures the game makes for its materials.</summary>
        public TextureLibrary Textures => world.Feature<TextureLibrary>();

        /// <summary>Pictures a window draws from a 3D view of a world of their own (the level cards'), by name.</summary>
        public ViewPictures ViewPictures => world.Feature<ViewPictures>();
    }
}
