using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

/// <summary>A world with physics, a scene built by the test, and frames stepped by hand.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public PhysicsWorld(Action<World> build)
    {
        World = EngineWorld.Create(new PlatformServices(), new SceneRegistry());
        World.AddSystem(Physics);
        World.Scenes.Register("T", build);
        World.OpenSceneNow("T");

        // A fresh scene's first frame has no game time; after it, each frame is one physics step.
        World.RunFrame(Frame);
    }

    public World World { get; }

    public PhysicsSystem Physics { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(Frame);
        }
    }

    public void Dispose() => Physics.Dispose();
}
