using Groundwork.Cameras;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Play;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Level;

/// <summary>What every scene with a machine in play has: the chase camera and the recover key.</summary>
public static class PlayerView
{
    /// <summary>The camera that follows the machine in play, switching views on the player's camera key.</summary>
    public static void Camera(World world)
    {
        var camera = world.Create("MainCamera");
        camera.Add(new Camera());
        camera.Add(new ChaseCamera { ViewKey = world.Services.Bindings.Primary(GameControls.Camera) });
    }

    /// <summary>The recover key's script; with a <paramref name="timer"/> each recovery costs the countdown.</summary>
    public static RecoverMachine Recovery(World world, TimeManager? timer = null) =>
        world.Create("Recovery").Add(new RecoverMachine
        {
            Keys = world.Services.Bindings.Keys(GameControls.Recover),
            PadButton = GamepadButton.LeftStick,
            Timer = timer,
        });
}
