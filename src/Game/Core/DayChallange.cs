using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The five-day login reward of the home scene (<see cref="DailyCalendar"/> holds its rules). The first home start
/// of a reward day opens the daily panel; the day's coins are paid when the panel closes, once.
/// </summary>
/// <remarks>
/// Order of calls: wake sets <see cref="instance"/>; start loads the taken flags, decides the day from "vreme" and
/// "dayNumber", opens the panel for a new day and begins the one-second countdown. Mended on purpose: a stored
/// "vreme" that does not read as a time stamp counts as a first start; a day outside 1..5 opens no reward and its
/// claim pays nothing; the countdown stays within 00:00:00..23:59:59.
/// </remarks>
[ExecutionOrder(ServiceOrder.Services)]
public sealed class DayChallange : Behaviour
{
    /// <summary>Preference key of the moment the current reward day began.</summary>
    public const string DayBeganKey = "vreme";

    /// <summary>Preference key of the current reward day.</summary>
    public const string DayNumberKey = "dayNumber";

    /// <summary>Prefix of the taken flags ("kliknuto0" .. "kliknuto4").</summary>
    public const string TakenKeyPrefix = "kliknuto";

    /// <summary>The panel animator's state played when the reward is taken.</summary>
    public const string OpenState = "open";

    private const string TimerRoutine = nameof(Timer);
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The daily reward of the loaded home.</summary>
    public static DayChallange? instance;

    /// <summary>The start of the current reward day.</summary>
    public static DateTime oldDate;

    /// <summary>Now, at the service's start.</summary>
    public static DateTime currentDate;

    /// <summary><see cref="currentDate"/> − <see cref="oldDate"/>.</summary>
    public static TimeSpan timeDiference;

    /// <summary>The length of a reward day.</summary>
    public static readonly TimeSpan twentyFourHours = DailyCalendar.Day;

    /// <summary>The daily panel's animator.</summary>
    public Animator? parPanel;

    /// <summary>Time left until the next reward day may begin.</summary>
    public TimeSpan textTime = DailyCalendar.Day;

    /// <summary>The countdown text.</summary>
    public Text? dailyText;

    /// <summary>The current reward day.</summary>
    public int dayNumber;

    /// <summary>The pointing hint shown with a new day's panel.</summary>
    public GameObject? fingerImage;

    /// <summary>Where the day marker goes for days 1 to 5.</summary>
    public Vector2[] blackPosition = [];

    /// <summary>The day marker.</summary>
    public RectTransform? black;

    /// <summary>The taken flags of days 1 to 5, as loaded from the store.</summary>
    public int[] clicked = new int[DailyCalendar.Days];

    /// <summary>The countdown's tick.</summary>
    public AudioSource? tick;

    /// <summary>The coins of the day whose panel opened.</summary>
    public int addCoin;

    private int _shownSeconds = -1;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!ReferenceEquals(instance, this)) instance = this;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        LoadDays();
        var stamp = Engine.Prefs.GetString(DayBeganKey, "");
        dayNumber = Engine.Prefs.GetInt(DayNumberKey, 0);
        if (!TimeStamp.TryDecode(stamp, out var began))
        {
            if (stamp.Length > 0) Engine.Log.Warning($"Daily reward: the stored day start '{stamp}' is no time stamp; starting as on a first start");
            BeginDay(dayNumber + 1 is var first && DailyCalendar.IsDay(first) ? first : 1);
        }
        else
        {
            oldDate = TimeStamp.AsLocal(began);
            currentDate = Now;
            timeDiference = currentDate - oldDate;
            textTime = twentyFourHours - timeDiference;
            ShowCountdown();
            if (DailyCalendar.NextDay(dayNumber, timeDiference, out var restart) is { } day)
            {
                if (restart) DeleteDays();
                BeginDay(day);
            }
        }
        StartCoroutine(TimerRoutine);
    }

    private DateTime Now => TimeStamp.AsLocal(Engine.Time.Now);

    // A new reward day begins now (not 24 hours after the previous one).
    private void BeginDay(int day)
    {
        dayNumber = day;
        oldDate = Now;
        Engine.Prefs.SetString(DayBeganKey, TimeStamp.Encode(oldDate));
        currentDate = oldDate;
        timeDiference = TimeSpan.Zero;
        textTime = twentyFourHours - (Now - oldDate);
        Engine.Prefs.SetInt(DayNumberKey, dayNumber);
        DayChallangePanel(dayNumber);
    }

    /// <summary>Opens the daily panel for a day and marks that day's reward (a day outside 1..5 marks none).</summary>
    public void DayChallangePanel(int day)
    {
        SwitchingRoom.instance.Alive()?.OpenDayChallange();
        fingerImage.Alive()?.SetActive(true);
        if (!DailyCalendar.IsDay(day)) return;
        if (black.Alive() is { } marker && day - 1 < blackPosition.Length) marker.AnchoredPosition = blackPosition[day - 1];
        addCoin = DailyCalendar.Coins[day - 1];
    }

    /// <summary>Takes the current day's reward, once.</summary>
    public void CoinsAdd()
    {
        if (!DailyCalendar.IsDay(dayNumber) || dayNumber > clicked.Length || clicked[dayNumber - 1] == 1) return;
        fingerImage.Alive()?.SetActive(false);
        AudioUiManager.instance.Alive()?.ClickFunc();
        if (parPanel.Alive() is { } anim && anim.HasState(-1, OpenState)) anim.Play(OpenState);
        CoinAndGems.instance.Alive()?.AddCoins(addCoin);
        clicked[dayNumber - 1] = 1;
        SaveDays();
    }

    /// <summary>Loads the taken flags.</summary>
    public void LoadDays()
    {
        for (var i = 0; i < clicked.Length; i++) clicked[i] = Engine.Prefs.GetInt(TakenKey(i), 0);
    }

    /// <summary>Stores the taken flags.</summary>
    public void SaveDays()
    {
        for (var i = 0; i < clicked.Length; i++) Engine.Prefs.SetInt(TakenKey(i), clicked[i]);
    }

    /// <summary>Clears the taken flags, in memory and in the store.</summary>
    public void DeleteDays()
    {
        Array.Clear(clicked);
        SaveDays();
    }

    /// <summary>The countdown: a tick and one second less, every second while the service lives.</summary>
    public IEnumerator Timer()
    {
        while (true)
        {
            // The tick and the text follow the countdown only while it is on screen.
            if (CountdownShown) tick.Alive()?.Play();
            textTime = DailyCalendar.Clamp(textTime - TimeSpan.FromSeconds(1));
            ShowCountdown();
            yield return OneSecond;
        }
    }

    // A countdown that comes on screen shows the time left at once, not at the next tick.
    /// <inheritdoc />
    protected override void Update() => ShowCountdown();

    private bool CountdownShown => dailyText.Alive() is { GameObject.ActiveInHierarchy: true };

    private void ShowCountdown()
    {
        if (!CountdownShown) return;
        var seconds = (int)DailyCalendar.Clamp(textTime).TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        dailyText!.Value = DailyCalendar.Format(textTime);
    }

    private static string TakenKey(int i) => TakenKeyPrefix + i.ToString(CultureInfo.InvariantCulture);

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        oldDate = default;
        currentDate = default;
        timeDiference = default;
    }
}
