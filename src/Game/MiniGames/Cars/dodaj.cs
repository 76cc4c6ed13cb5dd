using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>
/// The player's car "PlayerCar": what it meets on the road (progress markers speed the game up, coins pay, cars
/// crash the run) and the continue offer, whose video reward the ads bridge sends here as "Odgledano".
/// </summary>
/// <remarks>
/// The offer freezes the run (time scale 0) and holds it frozen while the video plays: the reward arrives as a
/// message whatever the time scale. A declined offer ("No thanks", then "Yes") puts the time back to 1 and runs the
/// crash sequence to the game-over panel, so a continue that is not taken never leaves the game frozen. A coin is
/// added to the pending amount as it is taken, so a bank of the menu in between loses and repeats nothing.
/// </remarks>
#pragma warning disable CS8981 // the car's receiver keeps its lower-case name
public sealed class dodaj : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Name of the car object, which the continue reward addresses.</summary>
    public const string ObjectName = adsOrvel.CarsPlayerObject;

    /// <summary>Reward tag of the continue video.</summary>
    public const string ContinueTag = "zaGameOver";

    /// <summary>Analytics event of a granted continue.</summary>
    public const string ContinueEvent = "ContinueReward_Cars";

    /// <summary>"+1" counts above which the road and the music speed up, with their speeds and pitches.</summary>
    public static readonly (int Above, float Road, float Pitch)[] SpeedSteps = [(10, 0.7f, 1.1f), (20, 1f, 1.4f), (30, 1.5f, 1.8f)];

    /// <summary>The car's live receiver.</summary>
    public static dodaj? instance;

    /// <summary>The continue offer.</summary>
    public GameObject? VideoReward;

    /// <summary>The confirmation over a declined offer.</summary>
    public GameObject? AreYouSure;

    /// <summary>Shown after the video: its button goes on with the run.</summary>
    public GameObject? ContinueVideo;

    /// <summary>The coin sound.</summary>
    public AudioSource? Novcic;

    /// <summary>Half the size of the car's box.</summary>
    public Vector2 halfSize = new(0.38f, 0.6f);

    private bool _offerOpen;

    /// <summary>The continue offer is open (the run is frozen under it).</summary>
    public bool OfferOpen => _offerOpen;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>True when a box at <paramref name="centre"/> overlaps the car's.</summary>
    public bool Touches(Vector3 centre, Vector2 half)
    {
        var at = Transform.Position;
        return MathF.Abs(centre.X - at.X) < half.X + halfSize.X && MathF.Abs(centre.Y - at.Y) < half.Y + halfSize.Y;
    }

    /// <summary>Something of the traffic reaches the car, by its tag.</summary>
    public void Enter(string tag, Kretnja? other)
    {
        if (CarControl.instance.Alive() is not { } control || control.Crashed) return;
        switch (tag)
        {
            case Kretnja.PlusOneTag:
                CarControl.SpeedPr += CarControl.SpeedStep;
                CarControl.plusjedan++;
                foreach (var (above, road, pitch) in SpeedSteps)
                {
                    if (CarControl.plusjedan <= above) continue;
                    PutSkripta.Speed = road;
                    if (Engine.Find(audioManager.ObjectName)?.GetComponent<AudioSource>() is { } music) music.Pitch = pitch;
                }
                break;
            case Kretnja.CarTag:
                other?.Remove();
                if (ArcadeAds.VideoReady)
                {
                    Time.TimeScale = 0f;
                    _offerOpen = true;
                    Show(VideoReward, true);
                }
                else
                {
                    control.GameOver();
                }
                break;
            case Kretnja.CoinTag:
                Novcic.Alive()?.Play();
                CarControl.CoinBroji++;
                other?.Remove();
                CarControl.dodajNovac++;
                PendingCoins.Add(1);
                break;
        }
    }

    /// <summary>Asks for the continue video; the run stays frozen until the reward or a refusal.</summary>
    public void PrikaziVideo()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Show(AreYouSure, false);
        Show(VideoReward, true);
        ArcadeAds.ShowRewardVideo(ContinueTag);
        if (_offerOpen) Time.TimeScale = 0f;
        Engine.Log.Info("GAMEOVER VIDEOOO!!!!!");
    }

    /// <summary>The reward: the continue panel replaces the offer.</summary>
    public void Odgledano()
    {
        if (!_offerOpen) return;
        Show(ContinueVideo, true);
        Show(VideoReward, false);
        Show(AreYouSure, false);
        ArcadeAds.LogEvent(ContinueEvent);
    }

    /// <summary>Goes on with the run where it stopped (the car that hit is gone).</summary>
    public void Continue()
    {
        Time.TimeScale = 1f;
        AudioUiManager.instance.Alive()?.ClickFunc();
        Show(ContinueVideo, false);
        _offerOpen = false;
    }

    /// <summary>"No thanks" on the offer: the confirmation opens over it.</summary>
    public void AskSure()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Show(VideoReward, false);
        Show(AreYouSure, true);
    }

    /// <summary>The offer is declined: time runs again and the crash sequence leads to the game-over panel.</summary>
    public void CloseWatch()
    {
        Show(VideoReward, false);
        Show(AreYouSure, false);
        if (!_offerOpen) return;
        _offerOpen = false;
        Time.TimeScale = 1f;
        CarControl.instance.Alive()?.GameOver();
    }


    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
