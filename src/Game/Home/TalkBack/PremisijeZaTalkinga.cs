using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;

namespace Vorna.Game.Home;

/// <summary>
/// The microphone permission and the talk-back switch "recorderOn": asked of the activity at every home wake,
/// requested once per installation 5 s after the first wake, and toggled by the settings' microphone button.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Off the device the permission counts as held and talk-back is switched on.</item>
/// <item>Without the permission talk-back stays off and "recorderOn" is written 0, so a stored 1 survives only while
/// the permission is held. A permission query that fails counts as no permission.</item>
/// <item>The activity's answer arrives as the message <see cref="GivePremissionToRecordAudioFromAS"/> ("true" or
/// "false"); a grant switches talk-back on (it never switches it off), anything else but "false" changes nothing.</item>
/// </list>
/// </remarks>
public sealed class PremisijeZaTalkinga : Behaviour
{
    /// <summary>The persisted switch: 1 talk-back on, 0 off.</summary>
    public const string RecorderOnKey = "recorderOn";

    /// <summary>Present once the first-start request was scheduled.</summary>
    public const string AskedKey = "askedForPremission";

    /// <summary>Seconds after the first wake at which the permission is requested.</summary>
    public const float FirstRequestDelay = 5f;

    private const string HasPermission = "HasAudioRecordingPremission";
    private const string RequestPermission = "RequestAudioRecordingPremission";

    /// <summary>The microphone permission is held.</summary>
    public static bool hasRecPremission;

    private ActivityFacade Activity => ActivityFacade.Of(Engine);

    /// <inheritdoc />
    protected override void Awake()
    {
        var prefs = Engine.Prefs;
        if (!Activity.IsOnDevice)
        {
            hasRecPremission = true;
            prefs.SetInt(RecorderOnKey, 1);
            SwitchingRoom.isRecordingEnabled = true;
        }
        else
        {
            // A query that fails is no permission; the wake goes on so the switch and the first request still run.
            hasRecPremission = Activity.TryCallBool(HasPermission, null, out var held) == ActivityOutcome.Completed && held;
        }

        if (hasRecPremission)
        {
            Engine.Log.Debug("PozvaoFuncAwake " + prefs.GetInt(RecorderOnKey, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
            SwitchingRoom.isRecordingEnabled = prefs.GetInt(RecorderOnKey, 0) == 1;
        }
        else
        {
            Engine.Log.Debug("NemaPermisiju");
            SwitchingRoom.isRecordingEnabled = false;
        }
        prefs.SetInt(RecorderOnKey, SwitchingRoom.isRecordingEnabled ? 1 : 0);

        if (!prefs.HasKey(AskedKey))
        {
            prefs.SetInt(AskedKey, 1);
            Invoke(nameof(AskForRecordingPremission), FirstRequestDelay);
        }
    }

    /// <summary>Asks the activity for the permission unless it is held.</summary>
    public void AskForRecordingPremission()
    {
        if (hasRecPremission) return;
        Engine.Log.Debug("NemaPermisija");
        if (!Activity.IsOnDevice) return;
        // The facade logs a failure's text.
        if (Activity.TryCall(RequestPermission) == ActivityOutcome.Failed) hasRecPremission = false;
    }

    /// <summary>The activity's answer to the request: "true" or "false" (any case).</summary>
    public void GivePremissionToRecordAudioFromAS(string granted)
    {
        if (!bool.TryParse(granted, out var value)) return;
        hasRecPremission = value;
        if (!value) return;
        // A grant switches talk-back on; running the toggle here would switch it off when it was on already.
        if (Engine.Prefs.GetInt(RecorderOnKey, 0) == 0) EnableRecorder();
    }

    /// <summary>The settings' microphone button: asks for the permission, or toggles talk-back.</summary>
    public void EnableRecorder()
    {
        if (!hasRecPremission)
        {
            Engine.Log.Debug("Permisija");
            AskForRecordingPremission();
            return;
        }

        var prefs = Engine.Prefs;
        var hub = SwitchingRoom.instance.Alive();
        if (prefs.GetInt(RecorderOnKey, 0) != 0)
        {
            SceneManager.Instance.Alive()?.ClickButtonStop();
            SwitchingRoom.isRecordingEnabled = false;
            prefs.SetInt(RecorderOnKey, 0);
            if (hub?.microphoneToggle.Alive() is { } off) off.Sprite = hub.micOff;
        }
        else
        {
            SwitchingRoom.isRecordingEnabled = true;
            prefs.SetInt(RecorderOnKey, 1);
            if (hub?.microphoneToggle.Alive() is { } on) on.Sprite = hub.micOn;
        }
    }

    [ResetStatics]
    private static void ResetStatics() => hasRecPremission = false;
}
