/*
 * Checks the tables that turn the game's keys, pad buttons and axes into raylib's. Keys and
 * buttons are walked in full to show that no two share a raylib value and none is left unmapped,
 * and chosen pairs then pin what particular ones map to. Axis readings are also checked for sign
 * and range.
 */
using Groundwork.Desktop.Devices;
using Groundwork.Platform.Input;
using Raylib_cs;
using GamepadAxis = Groundwork.Platform.Input.GamepadAxis;
using GamepadButton = Groundwork.Platform.Input.GamepadButton;

namespace Groundwork.Tests.Desktop.Devices;

public class DeviceMapTests
{
    [Fact]
    public void Every_game_key_has_its_own_keyboard_key()
    {
        var seen = new HashSet<KeyboardKey>();
        foreach (var key in KeyboardMap.Keys)
        {
            var raylib = KeyboardMap.ToRaylib(key);
            Assert.NotEqual(KeyboardKey.Null, raylib);
            Assert.True(seen.Add(raylib), $"{key} shares {raylib} with another key");
        }

        Assert.DoesNotContain(Key.None, KeyboardMap.Keys);
        // Key.None is the one value without a mapping, so a key added to the enum but not to the
        // map fails here.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, KeyboardMap.Keys.Count);
    }

    [Theory]
    [InlineData(Key.D0, KeyboardKey.Zero)]
    [InlineData(Key.D7, KeyboardKey.Seven)]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    [InlineData(Key.Grave, KeyboardKey.Grave)]
    public void Keys_map_by_the_name_on_the_key(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyboardMap.ToRaylib(key));

    [Fact]
    public void Every_pad_button_has_its_own_raylib_button()
    {
        var seen = new HashSet<Raylib_cs.GamepadButton>();
        foreach (var button in GamepadMap.Buttons)
        {
            var raylib = GamepadMap.ToRaylib(button);
            Assert.NotEqual(Raylib_cs.GamepadButton.Unknown, raylib);
            Assert.True(seen.Add(raylib), $"{button} shares {raylib}");
        }

        // The loop would still pass with two buttons swapped, so these pairs fix the layout: South
        // is the lower face button and East the right one.
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, GamepadMap.ToRaylib(GamepadButton.South));
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceRight, GamepadMap.ToRaylib(GamepadButton.East));
    }

    /// <summary>
    /// Vertical sticks change sign, so a raw 0.25 reads as -0.25, while horizontal ones pass
    /// through. Triggers go from -1..1 to 0..1 by (raw + 1) / 2: -1 gives 0, 0 gives 0.5 and 1
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, -0.5f, -0.5f)]
    [InlineData(GamepadAxis.LeftY, -1f, 1f)] // pushed up
    [InlineData(GamepadAxis.RightY, 0.25f, -0.25f)]
    [InlineData(GamepadAxis.RightTrigger, -1f, 0f)] // at rest
    [InlineData(GamepadAxis.RightTrigger, 0f, 0.5f)]
    [InlineData(GamepadAxis.LeftTrigger, 1f, 1f)] // fully pulled
    public void Axes_read_up_positive_and_triggers_from_zero(GamepadAxis axis, float raw, float expected) =>
        Assert.Equal(expected, GamepadMap.FromRaylib(axis, raw), 5);

    [Fact]
    public void Every_axis_maps_to_the_raylib_axis_of_its_name()
    {
        foreach (var axis in GamepadMap.Axes)
        {
            Assert.Equal(axis.ToString(), GamepadMap.ToRaylib(axis).ToString());
        }
    }
}
