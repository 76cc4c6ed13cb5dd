/*
 * Checks how the stored talk-back switch, the microphone permission and the answers from the
 * activity together decide SwitchingRoom.isRecordingEnabled. Tests choose the permission and
 * stored values before the boot, then step time, send an answer or press the toggle. They compare
 * the live flag with the preference, since both must agree, and count the recorded activity calls
 * to see whether the player was asked.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>The microphone permission and the persisted talk-back switch across home starts.</summary>
public class PermissionTests
{
    private const string Request = "RequestAudioRecordingPremission";

    private static int Requests(TalkBackRun home) => home.Run.Activity.Calls.Count(c => c.Method == Request);

    /// <summary>
    /// Sends the text the way the activity would reply, then steps one frame so that callers can
    /// check the result at once.
    /// </summary>
    private static void Answer(TalkBackRun home, string text)
    {
        home.Run.Activity.SendAnswer(ActivityReceivers.MicrophoneObject, "GivePremissionToRecordAudioFromAS", text);
        home.Run.Step();
    }

    /// <summary>
    /// Only the word true grants, in upper or lower case; other text such as "yes" counts as a
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    public void A_first_start_without_permission_asks_once_after_5_s_and_a_grant_switches_talk_back_on(string answer, bool on)
    {
        using var home = new TalkBackRun(permission: false, recorderOn: null).Boot();
        // The default of -1 tells a switch that was written as 0 from one that was never written.
        Assert.Equal(0, home.Prefs.GetInt(PremisijeZaTalkinga.RecorderOnKey, -1));
        Assert.Equal(1, home.Prefs.GetInt(PremisijeZaTalkinga.AskedKey, 0));
        // The two steps bracket the 5 s delay: no request at 4.8 s, one at 5.2 s.
        home.Run.StepSeconds(4.8f);
        Assert.Equal(0, Requests(home));
        home.Run.StepSeconds(0.4f);
        Assert.Equal(1, Requests(home));

        Answer(home, answer);

        Assert.Equal(on, SwitchingRoom.isRecordingEnabled);
        Assert.Equal(on ? 1 : 0, home.Prefs.GetInt(PremisijeZaTalkinga.RecorderOnKey, -1));
        Assert.Equal(on ? "micOn" : "micOff", SwitchingRoom.instance!.microphoneToggle!.Sprite!.Name);
        // Twice the delay passes again, so a repeated request would be counted, after a refusal as
        // well.
        home.Run.StepSeconds(10f);
        Assert.Equal(1, Requests(home));
    }

    /// <summary>
    /// The grant must not act as a toggle, which would switch talk-back off here.
    /// </summary>
    [Fact]
    public void A_grant_while_talk_back_is_on_leaves_it_on()
    {
        using var home = new TalkBackRun(recorderOn: 1).Boot();
        Assert.True(SwitchingRoom.isRecordingEnabled);

        Answer(home, "true");

        Assert.True(SwitchingRoom.isRecordingEnabled);
        Assert.Equal(1, home.Prefs.GetInt(PremisijeZaTalkinga.RecorderOnKey, -1));
    }

    public static TheoryData<string, bool?, int, int, bool> Starts => new()
    {
        // case, permission (null: the query fails), stored switch, switch written, talk-back on
        { "held and on", true, 1, 1, true },
        { "held and off", true, 0, 0, false },
        { "revoked since", false, 1, 0, false },
        { "query fails", null, 1, 0, false },
    };

    /// <summary>
    /// Talk-back comes on only when the stored switch is 1 and the permission is held. Otherwise 0
    /// is written back, so a revoked permission turns a stored 1 into 0, and a failing query counts
    /// as no permission.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void A_later_start_reads_the_switch_under_the_permission_and_never_asks_by_itself(string name, bool? permission, int stored, int written, bool on)
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        // The asked flag is what makes this a later start.
        prefs.SetInt(PremisijeZaTalkinga.AskedKey, 1);
        using var home = new TalkBackRun(permission: permission, recorderOn: stored, prefs: prefs);
        // The failure has to be in place before Boot, because the permission is read while the
        // home starts.
        if (permission is null) home.Run.Activity.Throws("HasAudioRecordingPremission", new InvalidOperationException("no service"));
        home.Boot();
        // Goes beyond the 5 s at which a first start asks, so a count of zero means that no
        // request was made.
        home.Run.StepSeconds(6f);

        Assert.True((written, on) == (home.Prefs.GetInt(PremisijeZaTalkinga.RecorderOnKey, -1), SwitchingRoom.isRecordingEnabled), name);
        Assert.Equal(0, Requests(home));
        Assert.Empty(home.Run.Errors);
    }

    [Fact]
    public void The_microphone_button_toggles_talk_back_and_stops_it_first_when_switching_off()
    {
        using var home = new TalkBackRun(recorderOn: 0).Boot();
        var permission = home.Engine.FindObjectOfType<PremisijeZaTalkinga>()!;

        permission.EnableRecorder();
        Assert.True(SwitchingRoom.isRecordingEnabled);
        // Waits for the idle to start listening; without that, the second press would have nothing
        // to stop and the checks below would prove little.
        Assert.True(home.StepUntil(() => home.Controller.isRecorderStarted, 4f), "the idle did not start listening");

        permission.EnableRecorder();
        Assert.False(SwitchingRoom.isRecordingEnabled);
        Assert.False(home.Controller.isRecorderStarted);
        Assert.False(home.Mic.IsRecording(null));
        Assert.Equal(0, home.Prefs.GetInt(PremisijeZaTalkinga.RecorderOnKey, -1));
        Assert.Equal("micOff", SwitchingRoom.instance!.microphoneToggle!.Sprite!.Name);
    }
}
