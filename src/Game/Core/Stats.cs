using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The need meters' service in the home scene: carries their tuning, shows them as four fill images, sets the
/// character's need states and runs the once-per-second tick.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>At wake it becomes <see cref="instance"/> and starts the repeating call "TickFunction": first after 0.5 s,
/// then every 1 s of scaled game time (so it halts while the time scale is 0). Disabling cancels it; only a newly
/// woken service starts it again.</item>
/// <item>A tick: sleep rises while "sleepingNow" is non-zero, else falls; then WC, hunger and happiness fall; then
/// the fill images and the need states are refreshed.</item>
/// <item>Need states: the animator integers "Sad", "Sleep", "Wc", "Eat" are 1 at or below 0.25, else 0. Without a
/// character (or its animator) the states are skipped and the meters still tick.</item>
/// </list>
/// </remarks>
[ExecutionOrder(ServiceOrder.Services)]
public sealed class Stats : Behaviour
{
    /// <summary>The method name of the repeating tick.</summary>
    public const string TickMethod = "TickFunction";

    private const float FirstTickDelay = 0.5f;
    private const float TickPeriod = 1f;

    /// <summary>The service that woke last.</summary>
    public static Stats? instance;

    // ---- scene data: initial values (0..1) and rates (percentage points per minute) -------------------------

    /// <summary>Sleep at the very first start.</summary>
    public float initialSleepValue;

    /// <summary>Sleep's fall while awake.</summary>
    public float sleepDeclarationRatePerMin;

    /// <summary>Sleep's rise while asleep.</summary>
    public float sleepIncreasePerMin;

    /// <summary>WC at the very first start.</summary>
    public float initialWcValue;

    /// <summary>WC's fall.</summary>
    public float wcDeclarationRatePerMin;

    /// <summary>Hunger at the very first start.</summary>
    public float eatinitialValue;

    /// <summary>Hunger's fall.</summary>
    public float eatDeclarationRatePerMin;

    /// <summary>Happiness at the very first start.</summary>
    public float playinitialValue;

    /// <summary>Happiness's fall.</summary>
    public float playDeclarationRatePerMin;

    // ---- scene data: the heads-up display -------------------------------------------------------------------

    /// <summary>Fill image of the sleep meter.</summary>
    public Image? SleepLevel;

    /// <summary>Fill image of the WC meter.</summary>
    public Image? WcLevel;

    /// <summary>Fill image of the hunger meter.</summary>
    public Image? EatLevel;

    /// <summary>Fill image of the happiness meter.</summary>
    public Image? PlayLevel;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        InvokeRepeating(TickMethod, FirstTickDelay, TickPeriod);
    }

    /// <inheritdoc />
    protected override void OnDisable() => CancelInvoke(TickMethod);

    /// <summary>One tick of the meters, then the display and the need states.</summary>
    public void TickFunction()
    {
        if (Engine.Prefs.GetInt(S_SleepManager.SleepingNowKey) != 0) S_SleepManager.TickPositive();
        else S_SleepManager.Tick();
        S_WCManager.Tick();
        S_HungerManager.Tick();
        S_HappinesManager.Tick();
        FillImage();
        CallStats();
    }

    /// <summary>Copies the WC, hunger, happiness and sleep values into their fill images.</summary>
    public void FillImage()
    {
        SetFill(WcLevel, S_WCManager.currentWcLevel);
        SetFill(EatLevel, S_HungerManager.currentHungerLevel);
        SetFill(PlayLevel, S_HappinesManager.currentHappinesLevel);
        SetFill(SleepLevel, S_SleepManager.currentSleepLevel);
    }

    /// <summary>Sets "Sad" from the happiness meter.</summary>
    public void CheckHappy() => SetNeed("Sad", S_HappinesManager.currentHappinesLevel);

    /// <summary>Sets "Sleep" from the sleep meter.</summary>
    public void CheckSleep() => SetNeed("Sleep", S_SleepManager.currentSleepLevel);

    /// <summary>Sets "Wc" from the WC meter.</summary>
    public void CheckWc() => SetNeed("Wc", S_WCManager.currentWcLevel);

    /// <summary>Sets "Eat" from the hunger meter.</summary>
    public void CheckEat() => SetNeed("Eat", S_HungerManager.currentHungerLevel);

    /// <summary>Sets the four need states: "Sad", "Sleep", "Wc", "Eat".</summary>
    public void CallStats()
    {
        CheckHappy();
        CheckSleep();
        CheckWc();
        CheckEat();
    }

    private static void SetFill(Image? image, float value)
    {
        var live = image.Alive();
        if (live is not null) live.FillAmount = value;
    }

    private static void SetNeed(string parameter, float value) =>
        SingletonVorna.Instance.Alive()?.anim.Alive()?.SetInteger(parameter, NeedMeter.NeedFlag(value));

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
