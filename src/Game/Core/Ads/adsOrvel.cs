using System.Collections;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Activity;

namespace Vorna.Game.Core;

/// <summary>
/// The bridge to the host activity for the banner, interstitials and rewarded videos. Its state is static and lives
/// for the process; the component sits on the kept services object so that the activity's answers reach it in every
/// scene.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Waking: the first bridge that wakes while <see cref="Instance"/> is empty becomes it (a later one neither
/// replaces it nor is destroyed here); every woken bridge starts its own poll, "ProveravajVideo": 15 s of game time,
/// then <see cref="ImaLiVideoReward"/>, for as long as its object lives. The first query is made 15 s after waking.</item>
/// <item><see cref="IMA_rewardVideo"/> is set only by the answer <see cref="IzAS_statusRewardVideo"/> (or the test
/// message <see cref="ImaVideoTest"/>) and cleared before every query and every show, also off the device, so only an
/// answer that came after the last query or show reads as ready.</item>
/// <item><see cref="ShowRewardVide0"/> does not check readiness; a watched video comes back as
/// <see cref="IzAS_OdgledaoVideo"/> with its tag in a later frame and is granted by the reward dispatch. A skipped or
/// failed video is not answered and grants nothing.</item>
/// <item>Calls go through the activity facade with one string argument ("" where the method needs no value); a
/// failing call is logged there and the operation ends with it.</item>
/// </list>
/// </remarks>
public partial class adsOrvel : Behaviour
{
    /// <summary>Seconds of game time between two availability queries.</summary>
    public const float PollPeriod = 15f;

    /// <summary>
    /// The object name the cars game gives its player car (the carrier of its continue receiver "Odgledano"): the
    /// cars continue tag "zaGameOver" is routed there.
    /// </summary>
    public const string CarsPlayerObject = "PlayerCar";

    /// <summary>The poll routine's name.</summary>
    public const string PollRoutine = nameof(ProveravajVideo);

    private static readonly WaitForSeconds PollWait = new(PollPeriod);

    /// <summary>The first bridge that woke while none was recorded.</summary>
    public static adsOrvel? Instance;

    /// <summary>A rewarded video is ready.</summary>
    public static bool IMA_rewardVideo;

    /// <summary>The last video asked for by the stick-bridge, space-shooter, ski or snake game was watched.</summary>
    public static bool didFinishWatchingVideo;

    private static ActivityFacade Activity => ActivityFacade.Of(Engine.Current);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance.Alive() is null) Instance = this;
        StartCoroutine(PollRoutine);
    }

    /// <summary>Asks the activity for an interstitial with a placement tag; nothing changes here.</summary>
    public static void ShowInterstitial(string position)
    {
        ArgumentNullException.ThrowIfNull(position);
        Activity.Call("Darerod_Reklame", position);
    }

    /// <summary>Asks the activity to show the banner.</summary>
    public static void ShowBanner() => Activity.Call("ShowBanner", "");

    /// <summary>Asks the activity to hide the banner.</summary>
    public static void HideBanner() => Activity.Call("HideBanner", "");

    /// <summary>Clears the ready flag, then asks the activity whether a rewarded video is ready (it answers only when one is).</summary>
    public void ImaLiVideoReward()
    {
        IMA_rewardVideo = false;
        Activity.Call("ImaLiVideoReward", "");
    }

    /// <summary>Clears both video flags, then asks the activity to show a rewarded video with a reward tag.</summary>
    public static void ShowRewardVide0(string videoPozicija)
    {
        ArgumentNullException.ThrowIfNull(videoPozicija);
        didFinishWatchingVideo = false;
        IMA_rewardVideo = false;
        Engine.Current.Log.Debug("VideoShow");
        Activity.Call("ShowRewardVide0", videoPozicija);
    }

    /// <summary>The activity's answer: a rewarded video is ready (the argument is not used).</summary>
    public void IzAS_statusRewardVideo(string nesto) => IMA_rewardVideo = true;

    /// <summary>The activity's answer: the video with this tag was watched; its reward is granted by tag.</summary>
    public void IzAS_OdgledaoVideo(string kojivideo)
    {
        ArgumentNullException.ThrowIfNull(kojivideo);
        Engine.Log.Debug("OdgledaoVideo !!!!!!!!" + kojivideo);
        RewardDispatch.Grant(kojivideo);
    }

    /// <summary>Accepted from the activity; does nothing.</summary>
    public void VideoEnd(string nesto)
    {
    }

    /// <summary>Test message: marks a rewarded video as ready.</summary>
    public void ImaVideoTest(string nesto) => IMA_rewardVideo = true;

    /// <summary>The availability poll: forever, 15 s of game time, then a query.</summary>
    public IEnumerator ProveravajVideo()
    {
        while (true)
        {
            yield return PollWait;
            ImaLiVideoReward();
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        IMA_rewardVideo = false;
        didFinishWatchingVideo = false;
    }
}
