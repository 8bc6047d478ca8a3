using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Shell;

namespace Groundwork.Tests.Support;

/// <summary>
/// A small level scene for the game's zone and chain scripts: objects made on the spot, contacts
/// delivered by hand, frames run by hand, and the result scenes registered.
/// </summary>
internal sealed class Fixture
{
    public Fixture()
    {
        GameStatics.Reset();
        Test = new TestWorld();
        foreach (var scene in new[] { SceneNames.Win, SceneNames.Fail })
        {
            Test.World.Scenes.Register(scene, _ => { });
        }

        Test.Open(SceneNames.MainLevel, _ => { });
        Test.Frames(1);
        Ladle = Make("Ladle", "Ladle");
        Machine = Make("Truck", "Player");
        Machine.Add(new RigidBody());
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public SceneObject Ladle { get; }

    public SceneObject Machine { get; }

    public string? Scene => World.OpenScene;

    public SceneObject Make(string name, string tag = "Untagged", bool active = true)
    {
        var o = World.Create(name);
        o.Tag = tag;
        o.SetActive(active);
        return o;
    }

    /// <summary>An object with a trigger collider and a renderer, as heaps and zones have.</summary>
    public SceneObject Zone(string name, string tag = "Untagged", bool active = true)
    {
        var o = Make(name, tag, active);
        o.Add(new BoxCollider { IsTrigger = true });
        o.Add(new MeshRenderer(Cube));
        return o;
    }

    public void Enter(SceneObject zone, SceneObject other) => World.Notify(zone, StepKind.TriggerEnter, other);

    public void Stay(SceneObject zone, SceneObject other) => World.Notify(zone, StepKind.TriggerStay, other);

    public void Exit(SceneObject zone, SceneObject other) => World.Notify(zone, StepKind.TriggerExit, other);

    public void Hit(SceneObject target, SceneObject other) => World.Notify(target, StepKind.CollisionBegin, other);

    public void Seconds(double s) => Test.Frames((int)Math.Round(s * 60));

    private static readonly Mesh Cube = new("cube", [default, default, default], [default, default, default], [default, default, default], [default, default, default], [0, 1, 2]);
}
