using System.Globalization;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>
/// The desktop's stand-in for the phone's host activity: banner, interstitials and rewarded videos drawn as an
/// overlay, native ads never loaded, links through the desktop's opener, analytics to a log file, pictures to the
/// pictures folder, brightness as dimming and the microphone permission granted.
/// </summary>
/// <remarks>
/// Contract with the main loop (main thread only, one frame at a time):
/// 1. Start-up: make the engine, then <c>var activity = new DesktopActivity(settings, engine.Log)</c>,
///    <c>var facade = engine.AddModule(new ActivityFacade(activity))</c> (this connects the answers) and
///    <c>ActivityReceivers.InstallInto(facade)</c> (the game's table of allowed answers).
/// 2. Each frame, before <c>engine.Step()</c>, in this order:
///    a. keep <c>Overlay.ScreenSize</c> equal to the engine's screen size;
///    b. feed the pointer to <c>Overlay.HandlePointer(pos, pressed, released)</c> in engine screen pixels (y up); when
///       it returns true, hand the engine's input source no press, move or release of that event (keep the last
///       position the game saw and report the button up);
///    c. when the back key went down and <see cref="HandleBack"/> returns true, hand the engine no back key this frame;
///    d. call <see cref="BeforeFrame"/> with <c>engine.Time</c>: it sets the time scale to 0 while an advertisement is
///       open (<see cref="FreezesGameTime"/>) and restores the game's scale when it has closed.
///    The engine keeps stepping while frozen: updates and drawing go on, scaled time, waits and physics stand still.
/// 3. After the step, draw the game, then <c>Overlay.State</c> over it.
/// Order of a watched video: Watch (in 2b) queues the answer and closes the modal; 2d of the same frame restores the
/// time scale; the step that follows delivers the answer in its first phase, before any update, so the reward handler
/// runs first in the first unfrozen frame, and a time scale it sets stands.
/// Calls: each wire method has a fixed handler; an unknown method is a warning with the default result. A malformed
/// argument throws and the facade logs it. Answers go only to the pairs of the game's <see cref="ActivityReceivers"/>.
/// </remarks>
public sealed class DesktopActivity : IActivity, IActivityFiles
{
    /// <summary>The brightest level of the brightness calls (the scale runs 0 to this).</summary>
    public const int MaximumBrightness = 255;

    /// <summary>The dimming at brightness 0; the overlay never goes fully black.</summary>
    public const float DeepestDim = 0.7f;

    private readonly Logger _log;
    private readonly LinkLauncher _links;
    private readonly AnalyticsLog _analytics;
    private readonly PictureFolder _pictures;
    private readonly GameTimeFreeze _freeze = new();
    private readonly AdvertStage _adverts;
    private readonly string _appStoreId;
    private readonly Dictionary<string, Func<string?, Reply>> _methods;
    private IActivityAnswers? _answers;

    /// <summary>Makes the stand-in; <paramref name="opener"/> and <paramref name="time"/> are replaceable for tests.</summary>
    public DesktopActivity(DesktopActivitySettings settings, Logger log, ILinkOpener? opener = null, TimeProvider? time = null)
        : this(settings, log, opener, time, LinkLauncher.CurrentOs)
    {
    }

    internal DesktopActivity(DesktopActivitySettings settings, Logger log, ILinkOpener? opener, TimeProvider? time, DesktopOs os)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        RequireFullPath(settings.PicturesFolder, nameof(settings.PicturesFolder));
        RequireFullPath(settings.StateFolder, nameof(settings.StateFolder));
        ArgumentNullException.ThrowIfNull(settings.AppStoreId, nameof(settings.AppStoreId));
        _log = log;
        _links = new LinkLauncher(settings.OpenLinks, settings.StoreAddressFormat, opener ?? ProcessLinkOpener.Instance, log, os);
        _analytics = new AnalyticsLog(settings.StateFolder, time ?? TimeProvider.System, log);
        _pictures = new PictureFolder(settings.PicturesFolder, log);
        _appStoreId = settings.AppStoreId;
        _adverts = new AdvertStage(log, (method, argument) => Answer(ActivityReceivers.AdsBridgeObject, method, argument), time ?? TimeProvider.System, settings.InterstitialInterval) { VideoReady = settings.VideoReady };
        Overlay = new ActivityOverlay(this);
        _methods = MethodTable();
    }

    /// <inheritdoc />
    public bool IsOnDevice => true;

    /// <summary>True while the banner strip is shown along the bottom.</summary>
    public bool BannerVisible => _adverts.BannerVisible;

    /// <summary>Whether a rewarded video is ready; starts from the settings, may be changed at run time.</summary>
    public bool VideoReady
    {
        get => _adverts.VideoReady;
        set => _adverts.VideoReady = value;
    }

    /// <summary>The advertisement shown over the game.</summary>
    public ActivityModal Modal => _adverts.Modal;

    /// <summary>True while an interstitial or a rewarded video covers the game and takes every pointer event.</summary>
    public bool IsModalOpen => Modal != ActivityModal.None;

    /// <summary>True while game time must stand still (the same as <see cref="IsModalOpen"/>).</summary>
    public bool FreezesGameTime => IsModalOpen;

    /// <summary>The placement tag of the open interstitial, or null.</summary>
    public string? InterstitialPlacement => _adverts.InterstitialPlacement;

    /// <summary>The reward tag of the open rewarded video, or null.</summary>
    public string? VideoTag => _adverts.VideoTag;

    /// <summary>The screen brightness the game set, 0 to <see cref="MaximumBrightness"/> (full at start).</summary>
    public int BrightnessLevel { get; private set; } = MaximumBrightness;

    /// <summary>Opacity of the dark full-screen quad that stands for lowered brightness, 0 to <see cref="DeepestDim"/>.</summary>
    public float DimAmount => DeepestDim * (MaximumBrightness - BrightnessLevel) / MaximumBrightness;

    /// <summary>Layout and pointer handling of the overlay.</summary>
    public ActivityOverlay Overlay { get; }

    /// <summary>The analytics log file.</summary>
    public string AnalyticsPath => _analytics.Path;

    /// <summary>Freezes or restores the engine's time scale for the coming frame; call right before each step.</summary>
    public void BeforeFrame(Time time)
    {
        ArgumentNullException.ThrowIfNull(time);
        _freeze.Apply(time, FreezesGameTime);
    }

    /// <summary>Closes the open interstitial; nothing is answered.</summary>
    public void CloseInterstitial() => _adverts.CloseInterstitial();

    /// <summary>The player watched the open video: its tag is answered (delivered next frame) and the modal closes.</summary>
    public void WatchVideo() => _adverts.WatchVideo();

    /// <summary>The player skipped the open video: nothing is answered and the modal closes.</summary>
    public void SkipVideo() => _adverts.SkipVideo();

    /// <summary>The back key: closes an open interstitial or skips an open video. True when it was used so.</summary>
    public bool HandleBack()
    {
        switch (Modal)
        {
            case ActivityModal.Interstitial: CloseInterstitial(); return true;
            case ActivityModal.RewardedVideo: SkipVideo(); return true;
            default: return false;
        }
    }

    /// <summary>Saves PNG bytes to the pictures folder under a safe form of the name, never replacing a file; the new path or null.</summary>
    public string? SaveImage(byte[] png, string name)
    {
        var path = _pictures.Save(png, name);
        if (path is not null) _log.Info($"Desktop activity: picture saved to {path}.");
        return path;
    }

    /// <summary>Opens an http or https address with the desktop's opener (or logs it); true when the opener was started.</summary>
    public bool OpenAddress(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return _links.Open(address);
    }

    /// <inheritdoc />
    public void Connect(IActivityAnswers answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        _answers = answers;
    }

    /// <inheritdoc />
    public void Call(string method, string? argument) => Dispatch(method, argument);

    /// <inheritdoc />
    public bool CallBool(string method, string? argument) => Dispatch(method, argument) is { Kind: ReplyKind.Truth, Value: not 0 };

    /// <inheritdoc />
    public int CallInt(string method, string? argument) => Dispatch(method, argument) is { Kind: ReplyKind.Number } reply ? reply.Value : 0;

    internal void BannerTapped() => _log.Info("Desktop activity: banner tapped.");

    private Reply Dispatch(string method, string? argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (_methods.TryGetValue(method, out var handler)) return handler(argument);
        _log.Warning($"Desktop activity: unknown method '{method}' (argument '{argument}'); default result.");
        return Reply.None;
    }

    // Every handler is made once, with the table: the game polls some of these every few seconds (the native ad's
    // checkup, the rewarded video's query), and a call makes no garbage.
    private Dictionary<string, Func<string?, Reply>> MethodTable() => new(StringComparer.Ordinal)
    {
        ["ShowBanner"] = _ =>
        {
            _adverts.BannerVisible = true;
            return Reply.None;
        },
        ["HideBanner"] = _ =>
        {
            _adverts.BannerVisible = false;
            return Reply.None;
        },
        ["Darerod_Reklame"] = a =>
        {
            _adverts.ShowInterstitial(a ?? "");
            return Reply.None;
        },
        ["ImaLiVideoReward"] = _ =>
        {
            _adverts.QueryVideo();
            return Reply.None;
        },
        ["ShowRewardVide0"] = a =>
        {
            _adverts.ShowRewardedVideo(Required("ShowRewardVide0", a));
            return Reply.None;
        },
        ["prikaziContinue"] = _ => Answer(ActivityReceivers.SplashObject, "nastaviContinueIzAS", ""),
        ["SetNativeAdsPath"] = a => Logged("SetNativeAdsPath", a),
        ["refresh_Native_AdMob"] = a => Logged("refresh_Native_AdMob", a),
        ["prikaziNativeP"] = a => Logged("prikaziNativeP", a),
        ["DeleteNativeAdsContent"] = a => Logged("DeleteNativeAdsContent", a),
        ["IsNativeAdLoaded"] = _ => Reply.Of(false),
        ["OpenStore"] = a =>
        {
            _links.OpenStorePage(Required("OpenStore", a));
            return Reply.None;
        },
        ["Rate"] = _ => Rate(),
        ["Share"] = a => Logged("Share", a),
        ["shareAPP2"] = a => Logged("shareAPP2", a),
        ["ShareMore"] = a => Logged("ShareMore", a),
        ["ShareOnFacebook"] = a => Logged("ShareOnFacebook", a),
        ["ShareOnInstagram"] = a => Logged("ShareOnInstagram", a),
        ["CheckIfThereIsFacebookApp"] = _ => Reply.Of(false),
        ["CheckIfThereIsInstagramApp"] = _ => Reply.Of(false),
        ["GetCurrentNativeBrightnes"] = _ => Reply.Of(BrightnessLevel),
        ["SetBrightness"] = SetBrightness,
        ["createDirectoryAndSaveFile"] = SaveImageFile,
        ["HasAudioRecordingPremission"] = _ => Reply.Of(true),
        ["RequestAudioRecordingPremission"] = _ => Answer(ActivityReceivers.MicrophoneObject, "GivePremissionToRecordAudioFromAS", "true"),
        ["callFlurry"] = TrackEventWithValue,
        ["callFlurry_single"] = a => Track(Required("callFlurry_single", a), ""),
    };

    private Reply Rate()
    {
        if (_appStoreId.Length == 0) return Logged("Rate", null);
        _links.OpenStorePage(_appStoreId);
        return Reply.None;
    }

    private Reply SetBrightness(string? level)
    {
        var text = Required("SetBrightness", level);
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw new ArgumentException($"SetBrightness: '{text}' is not a whole number.", nameof(level));
        BrightnessLevel = Math.Clamp(value, 0, MaximumBrightness);
        _log.Info($"Desktop activity: brightness {BrightnessLevel} (dim {DimAmount:0.00}).");
        return Reply.None;
    }

    // The engine cannot pass a bitmap through a one-string call: this form takes the path of a PNG file the game
    // wrote, and the picture keeps that file's name. Callers that hold the bytes use SaveImage directly.
    private Reply SaveImageFile(string? path)
    {
        var file = Required("createDirectoryAndSaveFile", path);
        byte[] png;
        try
        {
            png = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning($"Desktop activity: picture '{file}' not saved: cannot read it: {e.Message}");
            return Reply.None;
        }
        SaveImage(png, Path.GetFileNameWithoutExtension(file));
        return Reply.None;
    }

    // Events with a value come as the event name, "***" and the value.
    private Reply TrackEventWithValue(string? text)
    {
        var line = Required("callFlurry", text);
        var split = line.IndexOf("***", StringComparison.Ordinal);
        return split < 0 ? Track(line, "") : Track(line[..split], line[(split + 3)..]);
    }

    private Reply Track(string eventName, string value)
    {
        _analytics.Append(eventName, value);
        return Reply.None;
    }

    private Reply Logged(string method, string? argument)
    {
        _log.Info($"Desktop activity: '{method}' ('{argument}') logged; nothing to do on the desktop.");
        return Reply.None;
    }

    private Reply Answer(string receiverObject, string method, string argument)
    {
        var answers = _answers ?? throw new InvalidOperationException($"DesktopActivity cannot answer '{receiverObject}::{method}': it is not connected to a facade.");
        answers.Answer(receiverObject, method, argument);
        return Reply.None;
    }

    private enum ReplyKind
    {
        None,
        Truth,
        Number,
    }

    // A handler's result as a value: a boxed answer would be garbage on every query.
    private readonly record struct Reply(ReplyKind Kind, int Value)
    {
        public static Reply None => default;

        public static Reply Of(bool value) => new(ReplyKind.Truth, value ? 1 : 0);

        public static Reply Of(int value) => new(ReplyKind.Number, value);
    }

    private static string Required(string method, string? argument) =>
        argument ?? throw new ArgumentNullException(nameof(argument), $"Activity method '{method}' needs an argument.");

    private static void RequireFullPath(string path, string setting)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path))
            throw new ArgumentException($"DesktopActivitySettings.{setting} '{path}' must be a fully qualified folder path.", setting);
    }
}
