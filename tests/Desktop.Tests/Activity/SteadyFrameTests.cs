using System.Numerics;
using Vorna.Desktop.Activity;
using Vorna.Desktop.Scripting;
using Vorna.Platform.Activity;
using Vorna.Platform.Input;
using Vorna.Platform.Testing;

namespace Vorna.Desktop.Tests.Activity;

/// <summary>
/// What the window's thread does for the activity and the input in every frame, outside the engine's step, makes no
/// garbage once warm: the time freeze, the input filter's poll over the script's input, the script player, and the
/// queries the game repeats while a room is open (the native ad's checkup, the rewarded video's poll, the banner).
/// </summary>
public class SteadyFrameTests
{
    private const int Frames = 600;

    [Fact]
    public void A_frame_of_the_activity_and_the_input_allocates_nothing()
    {
        using var f = new ActivityFixture();
        var answers = new CountingAnswers();
        f.Activity.Connect(answers);
        var filter = new OverlayInputFilter(f.Input, f.Activity);
        var player = new ScriptPlayer(InputScript.Parse($"tap 540 1290\nwait {2 * Frames}", "steady"), f.Input, () => 1920);
        var raw = new RawInput();
        var frame = 0;
        f.Input.KeyDown(Key.Space);

        void Frame()
        {
            player.Advance();
            f.Overlay.ScreenSize = new Vector2(1080, 1920);
            f.Activity.BeforeFrame(f.Engine.Time);
            raw.KeysDown.Clear();
            raw.KeysTapped.Clear();
            raw.Typed.Clear();
            filter.Poll(raw);
            f.Activity.CallBool("IsNativeAdLoaded", null);
            f.Activity.CallInt("GetCurrentNativeBrightnes", null);
            f.Activity.Call("ImaLiVideoReward", "");
            f.Activity.Call(frame++ % 2 == 0 ? "ShowBanner" : "HideBanner", "");
        }

        for (var i = 0; i < 10; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(Frames + 10, answers.Count); // every video poll was answered
        Assert.Contains(Key.Space, raw.KeysDown);
    }

    private sealed class CountingAnswers : IActivityAnswers
    {
        public int Count { get; private set; }

        public void Answer(string receiverObject, string method, string argument) => Count++;
    }
}
