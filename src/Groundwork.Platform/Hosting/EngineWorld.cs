using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Tweening;
using Groundwork.Platform.Ui;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// Makes a world with the engine's own systems, in the order the frame runs them: the animators,
/// then the tweens; the UI around the input and at the frame's end; and the textures and the view
/// pictures. The session adds its services' hooks (<see cref="GameSession.HookServices"/>).
/// </summary>
public static class EngineWorld
{
    public static World Create(PlatformServices services, SceneRegistry scenes)
    {
        var world = new World(services, scenes);
        var animators = new AnimatorSystem();
        world.AddSystem(animators);
        world.AddFrameSystem(animators);
        var tweens = world.AddFeature(new TweenSystem());
        world.AddSystem(tweens);
        world.AddFrameSystem(tweens);
        world.AddFrameHook(world.AddFeature(new UiSystem()));
        world.AddFeature(new TextureLibrary());
        world.AddFeature(new ViewPictures());
        return world;
    }
}
