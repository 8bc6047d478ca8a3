using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Tweening;

/// <summary>The world's tweens, reached as a property of the world.</summary>
public static class TweenWorld
{
    extension(World world)
    {
        /// <summary>The screens' entrance animations.</summary>
        public TweenSystem Tweens => world.Feature<TweenSystem>();
    }
}
