/*
 * Feeds raw event values to SdlEvents and checks whether touch or mouse counts as the pointer, as
 * a finger, a mouse press under the touch id and a real mouse motion arrive in turn.
 */
namespace Playtrain.Desktop.Tests;

public class TouchScreenTests
{
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, FingerDown = 0x700;

    [Fact]
    public void A_touch_screen_reads_as_touches_and_its_made_up_mouse_is_not_fed_until_a_real_mouse_moves()
    {
        // SdlEvents is static, so presses left from earlier are drained before counting.
        SdlEvents.TakePresses();

        SdlEvents.Observe(FingerDown, 0, 0, 0, 0);
        Assert.True(SdlEvents.PointerFromTouch);

        SdlEvents.Observe(MouseButtonDown, SdlEvents.TouchMouseId, 1, 40, 50);
        Assert.True(SdlEvents.PointerFromTouch);
        Assert.Equal(0, SdlEvents.TakePresses());

        SdlEvents.Observe(MouseMotion, 0, 0, 300, 200);
        Assert.False(SdlEvents.PointerFromTouch);
        Assert.True(SdlEvents.TryGetPosition(out var x, out var y));
        Assert.Equal((300, 200), (x, y));
    }
}
