using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Stand-in until talk-back lands: the shared stop that most hub actions call first. While talk-back is not
/// allowed or not started it does nothing; otherwise it drops the listening layer, returns a listening pose to
/// "iddle", unmutes the interface sounds and marks talk-back as stopped. The recorder and player it also stops
/// belong to the real controller.
/// </summary>
/// <remarks>Not to be confused with the engine's scene loader, <see cref="Vorna.Platform.Scenes.SceneManager"/>.</remarks>
public partial class SceneManager : Behaviour
{
    /// <summary>The talk-back controller, set when it starts.</summary>
    public static SceneManager? Instance;

    /// <summary>Listening was started and not stopped since.</summary>
    public bool isRecorderStarted;

    /// <summary>Counts the stops that took effect.</summary>
    internal int StopCalls;

    /// <inheritdoc />
    protected override void Start() => Instance = this;

    /// <summary>Starts talk-back listening: left to the real controller, which starts the recorder; nothing happens here.</summary>
    public void ClickButtonStartAnimator()
    {
    }

    /// <summary>Stops talk-back while it runs.</summary>
    public void ClickButtonStop()
    {
        if (!SwitchingRoom.isRecordingEnabled || !isRecorderStarted) return;
        StopCalls++;
        var anim = SingletonVorna.Instance.Alive()?.anim.Alive();
        if (anim is not null)
        {
            anim.SetLayerWeight(1, 0f);
            if (anim.GetCurrentAnimatorStateInfo(0).IsName("StateWhenListening")) anim.Play("iddle");
        }
        var src = AudioUiManager.instance.Alive()?._src.Alive();
        if (src is not null) src.Mute = false;
        isRecorderStarted = false;
    }

    [ResetStatics]
    private static void ResetStandinStatics() => Instance = null;
}
