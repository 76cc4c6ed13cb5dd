using System.Numerics;
using Vorna.Platform;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Layout and pointer handling of what the desktop activity shows over the game; drawing is left to the window.
/// </summary>
/// <remarks>
/// Rules:
/// - Sizes are given for the 1080 by 1920 design screen and scaled by the smaller of the two ratios of
///   <see cref="ScreenSize"/> to it; positions follow the screen's edges and centre.
/// - Pointer positions are the engine's screen pixels (as <c>Input.MousePosition</c>): origin bottom-left, y up.
/// - A gesture belongs to whoever got its press. The overlay takes the press while an advertisement is open
///   (anywhere on the screen) or when it lands on the visible banner; it then consumes every later event of that
///   gesture up to and including the release. A gesture the game got stays the game's to its release, even if an
///   advertisement opens meanwhile, so the game never sees a press without its release.
/// - While an advertisement is open, pointer events outside any gesture (hover) are consumed too.
/// - A button acts on release when the press began on the same button.
/// </remarks>
public sealed class ActivityOverlay
{
    private const float DesignWidth = 1080f;
    private const float DesignHeight = 1920f;
    private const float BannerHeight = 150f;
    private const float CloseButtonSize = 120f;
    private const float CloseButtonMargin = 40f;
    private const float CardWidth = 900f;
    private const float CardHeight = 700f;
    private const float WatchWidth = 600f;
    private const float WatchHeight = 160f;
    private const float WatchCentreBelowMiddle = 20f;
    private const float SkipWidth = 400f;
    private const float SkipHeight = 120f;
    private const float SkipCentreBelowMiddle = 230f;

    private readonly DesktopActivity _activity;
    private Vector2 _screenSize = new(DesignWidth, DesignHeight);
    private Gesture _gesture;
    private Target _pressedOn;

    internal ActivityOverlay(DesktopActivity activity) => _activity = activity;

    private enum Gesture
    {
        None,
        Game,
        Overlay,
    }

    private enum Target
    {
        None,
        Banner,
        CloseInterstitial,
        Watch,
        Skip,
    }

    /// <summary>The engine's screen size in pixels (default 1080 by 1920); set it when the screen is resized.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), $"Overlay screen size {value} must be positive.");
            _screenSize = value;
        }
    }

    /// <summary>What to draw this frame.</summary>
    public ActivityOverlayState State
    {
        get
        {
            var (w, h) = (_screenSize.X, _screenSize.Y);
            var s = Scale;
            var screen = new Rect(0f, 0f, w, h);
            Rect? banner = _activity.BannerVisible ? new Rect(0f, 0f, w, BannerHeight * s) : null;
            InterstitialView? interstitial = null;
            RewardedVideoView? video = null;
            if (_activity.Modal == ActivityModal.Interstitial)
            {
                var size = CloseButtonSize * s;
                var margin = CloseButtonMargin * s;
                interstitial = new InterstitialView(screen, new Rect(w - margin - size, h - margin - size, size, size), _activity.InterstitialPlacement ?? "");
            }
            else if (_activity.Modal == ActivityModal.RewardedVideo)
            {
                video = new RewardedVideoView(
                    screen,
                    Centred(w / 2f, h / 2f, CardWidth * s, CardHeight * s),
                    Centred(w / 2f, h / 2f - WatchCentreBelowMiddle * s, WatchWidth * s, WatchHeight * s),
                    Centred(w / 2f, h / 2f - SkipCentreBelowMiddle * s, SkipWidth * s, SkipHeight * s),
                    _activity.VideoTag ?? "");
            }
            return new ActivityOverlayState(screen, banner, interstitial, video, _activity.DimAmount);
        }
    }

    private float Scale => MathF.Min(_screenSize.X / DesignWidth, _screenSize.Y / DesignHeight);

    /// <summary>
    /// Feeds one pointer event: <paramref name="pressed"/> when the button went down now, <paramref name="released"/>
    /// when it went up now (both for a tap within one frame), neither for a move. True when the overlay consumed it
    /// and the game must not see it.
    /// </summary>
    public bool HandlePointer(Vector2 screenPos, bool pressed, bool released)
    {
        if (pressed)
        {
            var target = HitTest(screenPos);
            var take = _activity.IsModalOpen || target == Target.Banner;
            _gesture = take ? Gesture.Overlay : Gesture.Game;
            _pressedOn = take ? target : Target.None;
        }
        var consumed = _gesture switch
        {
            Gesture.Overlay => true,
            Gesture.Game => false,
            _ => _activity.IsModalOpen,
        };
        if (released)
        {
            if (_gesture == Gesture.Overlay && _pressedOn != Target.None && HitTest(screenPos) == _pressedOn) Activate(_pressedOn);
            _gesture = Gesture.None;
            _pressedOn = Target.None;
        }
        return consumed;
    }

    private Target HitTest(Vector2 p)
    {
        var state = State;
        if (state.Interstitial is { } i) return i.CloseButton.Contains(p) ? Target.CloseInterstitial : Target.None;
        if (state.Video is { } v)
        {
            if (v.WatchButton.Contains(p)) return Target.Watch;
            return v.SkipButton.Contains(p) ? Target.Skip : Target.None;
        }
        return state.Banner is { } b && b.Contains(p) ? Target.Banner : Target.None;
    }

    private void Activate(Target target)
    {
        switch (target)
        {
            case Target.CloseInterstitial: _activity.CloseInterstitial(); break;
            case Target.Watch: _activity.WatchVideo(); break;
            case Target.Skip: _activity.SkipVideo(); break;
            case Target.Banner: _activity.BannerTapped(); break;
        }
    }

    private static Rect Centred(float cx, float cy, float width, float height) => new(cx - width / 2f, cy - height / 2f, width, height);
}
