/*
 * Checks that hiding a button takes it out of pointer hits but leaves its key working.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public sealed class HiddenWidgetTests
{
    [Fact]
    public void A_hidden_button_lets_the_pointer_through_to_the_one_beneath_and_still_answers_its_key()
    {
        Button? under = null, over = null;
        var t = new TestWorld().Open("S", w =>
        {
            under = w.Create("Under").Add(new Button { Size = new Vector2(200, 200) });
            over = w.Create("Over").Add(new Button { Size = new Vector2(100, 100), Keys = [Key.W] });
            // Both buttons share one position, so a pointer at (500, 500) falls on both and hiding
            // decides which one is held.
            under.Object.Transform.LocalPosition = over.Object.Transform.LocalPosition = new Vector3(500, 500, 0);
        });
        over!.Hidden = true;

        t.World.Input.SetDevicePointer(new Vector2(500, 500), true);
        t.Frames(1);
        Assert.True(under!.IsHeld);
        Assert.False(over.IsHeld);
        // The pointer is released first, so the hold checked below can come only from the key.
        t.World.Input.SetDevicePointer(new Vector2(500, 500), false);
        t.Frames(1);

        t.World.Input.SetSyntheticKey(Key.W, true);
        t.Frames(1);
        Assert.True(over.IsHeld);
        Assert.True(over.IsLive);
    }
}
