using System.Numerics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Tests.Hosting;

public sealed class SmoothMotionTests
{
    private const float Speed = 6f;
    private const float Spin = 1.5f;

    /// <summary>A world with the physics between the pose history's two halves, as a game session has it, and one body gliding along +X while it turns.</summary>
    private sealed class Glide : IDisposable
    {
        private readonly PhysicsSystem physics = new();

        public Glide()
        {
            World = new World(new PlatformServices(), new SceneRegistry());
            Poses = new PoseHistory(() => World.StepFraction);
            World.AddSystem(Poses.StepStart);
            World.AddSystem(physics);
            World.AddSystem(Poses);
            World.Scenes.Register("Glide", w =>
            {
                Body = w.Create("Body");
                Body.Add(new BoxCollider { Size = Vector3.One });
                Body.Add(new RigidBody { UseGravity = false, AngularDrag = 0f, Velocity = new Vector3(Speed, 0, 0), AngularVelocity = new Vector3(0, Spin, 0) });
                Jump = Body.Add(new Teleport());
            });
            World.OpenSceneNow("Glide");
        }

        public World World { get; }

        public PoseHistory Poses { get; }

        public SceneObject Body { get; private set; } = null!;

        public Teleport Jump { get; private set; } = null!;

        public void Dispose() => physics.Dispose();
    }

    /// <summary>Moves its object to <see cref="To"/> in the frame step of frame <see cref="AtFrame"/>, after that frame's physics steps.</summary>
    private sealed class Teleport : Script
    {
        public long AtFrame { get; set; } = -1;

        public Vector3 To { get; set; }

        protected override void OnFrame()
        {
            if (World.Clock.Frame == AtFrame)
            {
                Transform.Position = To;
            }
        }
    }

    /// <summary>Frames of one length; presenting notes where the body is drawn; a hook before a frame may move it first.</summary>
    private sealed class Display(Glide glide, float frameSeconds, int frames) : IFrameHooks
    {
        public List<Matrix4x4> Drawn { get; } = [];

        public Action<long>? BeforeFrame { get; init; }

        public bool CloseRequested => Drawn.Count == frames;

        public void PollInput() => BeforeFrame?.Invoke(glide.World.Clock.Frame + 1);

        public float MeasureFrame() => frameSeconds;

        public void Present() => Drawn.Add(glide.Poses.DrawnWorld(glide.Body));
    }

    private static float Heading(Matrix4x4 m)
    {
        var forward = Vector3.TransformNormal(Vector3.UnitZ, m);
        return MathF.Atan2(forward.X, forward.Z);
    }

    [Theory]
    [InlineData(144)]
    [InlineData(75)]
    public void A_body_at_a_steady_speed_is_drawn_advancing_by_nearly_equal_amounts_every_frame(int hertz)
    {
        using var glide = new Glide();
        var display = new Display(glide, 1f / hertz, 150);
        using var stop = new StopRequest();

        new FrameLoop(display).Run(glide.World, null, stop, null);

        // The scene's first frame plays no time, and the first step starts the blend: look from the tenth frame on.
        var move = Speed / hertz;
        var turn = Spin / hertz;
        for (var i = 10; i < display.Drawn.Count; i++)
        {
            var advance = display.Drawn[i].Translation.X - display.Drawn[i - 1].Translation.X;
            Assert.True(MathF.Abs(advance - move) < move * 0.02f, $"frame {i}: drawn {advance:0.0000} m further, a steady {move:0.0000} m expected");
            var turned = Heading(display.Drawn[i]) - Heading(display.Drawn[i - 1]);
            Assert.True(MathF.Abs(turned - turn) < turn * 0.02f, $"frame {i}: drawn {turned:0.00000} rad further round, a steady {turn:0.00000} expected");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_teleported_body_is_drawn_at_its_new_place_at_once(bool afterTheSteps)
    {
        using var glide = new Glide();
        var to = new Vector3(-50f, 3f, 20f);
        const long frame = 40;
        if (afterTheSteps)
        {
            glide.Jump.AtFrame = frame;
            glide.Jump.To = to;
        }

        var display = new Display(glide, 1f / 144f, 60)
        {
            BeforeFrame = next =>
            {
                if (!afterTheSteps && next == frame)
                {
                    glide.Body.Transform.Position = to;
                }
            },
        };
        using var stop = new StopRequest();

        new FrameLoop(display).Run(glide.World, null, stop, null);

        // Drawn within a frame's travel of the new place from its first frame there on, never part way from the old one.
        for (var i = (int)frame - 1; i < display.Drawn.Count; i++)
        {
            var from = display.Drawn[i].Translation - to;
            var travelled = Speed * (i - frame + 2) / 144f;
            Assert.True(from.Length() <= travelled + 1e-3f, $"frame {i + 1}: drawn {from.Length():0.000} m from where it was put, {travelled:0.000} m at most");
        }
    }
}
