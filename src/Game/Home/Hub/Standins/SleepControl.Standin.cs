using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// Stand-in until the character lands: the sleep flag and the restore the hub starts with. A stored sleeping pet
/// is taken to the bedroom, the lamp toggle set off and the bedroom native ad shown; otherwise the ad is hidden and
/// the toggle set on. The music, dark overlay and experience timer behind the toggle belong to the real control.
/// </summary>
public partial class SleepControl : Behaviour
{
    /// <summary>The bedroom's sleep control (stand-in until the character lands).</summary>
    public static SleepControl? instance;

    /// <summary>The lamp toggle: on = lamp on, pet awake (stand-in until the character lands).</summary>
    public Toggle? lampButton;

    /// <summary>1 while the pet sleeps (stand-in until the character lands).</summary>
    public int _isSleep;

    /// <summary>Dark overlay shown while asleep (stand-in until the character lands).</summary>
    public GameObject? blackPanel;

    /// <inheritdoc />
    protected internal override void Awake() => instance = this;

    /// <summary>Restores the stored sleep state (stand-in until the character lands).</summary>
    public void loadState()
    {
        _isSleep = Engine.Prefs.GetInt(S_SleepManager.SleepingNowKey, 0);
        var toggle = lampButton.Alive();
        if (_isSleep == 1)
        {
            SwitchingRoom.instance.Alive()?.GoToBedROom();
            if (toggle is not null) toggle.IsOn = false;
            NativeADControl.ShowBedroomNativeAD();
        }
        else
        {
            NativeADControl.HideBedroomNativeAD();
            if (toggle is not null) toggle.IsOn = true;
        }
    }

    [ResetStatics]
    private static void ResetStandinStatics() => instance = null;
}
