using System.Globalization;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Tweening;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>
/// The picker over the wheel: shows the target colour, probes the sector under it at every fixed step and judges
/// the player's taps. A correct tap pays a coin, lowers the countdown, picks a new target and turns the wheel the
/// other way; a wrong tap, or the target passing under the picker untouched, fails the run.
/// </summary>
/// <remarks>
/// The pending coins are the value found when the scene started plus the run's coins, written whole on every coin.
/// Taps are read once per frame; the tap that pressed Play is not a tap at the wheel.
/// </remarks>
public sealed class Picker : Behaviour
{
    /// <summary>Colours the wheel has.</summary>
    public const int Colours = 4;

    private const float CorrectPunch = 0.2f, WrongShake = 0.15f, AnimSeconds = 0.3f, HideSeconds = 0.25f;

    /// <summary>Length of the probe (scene data).</summary>
    public float distance = 2f;

    /// <summary>Radius of the wheel's hub, where no sector is, and of its rim (scene data).</summary>
    public float hubRadius = 0.9f, wheelRadius = 2.6f;

    /// <summary>The picker's picture, coloured with the target.</summary>
    public SpriteRenderer? spritePicker;

    /// <summary>Colours of sector IDs 0 to 3 (scene data).</summary>
    public Color Color_ID_0, Color_ID_1, Color_ID_2, Color_ID_3;

    /// <summary>Played on a correct tap.</summary>
    public AudioClip? soundCorrect;

    /// <summary>The wheel, found when the picker starts.</summary>
    public Spin? spin;

    /// <summary>The target's colour number and the number last found under the picker.</summary>
    public int choosenID, currentID;

    /// <summary>The target has been under the picker since it was chosen.</summary>
    public bool trueArea;

    /// <summary>Probing is on.</summary>
    public bool allowCheck = true;

    /// <summary>The colours in ID order.</summary>
    public readonly List<Color> colorList = new(Colours);

    /// <summary>Shows <see cref="CoinsNumber"/>.</summary>
    public Text? Money;

    /// <summary>The pending coins found when the scene started plus the run's coins.</summary>
    public static int CoinsNumber;

    /// <summary>Coins of the run.</summary>
    public static int trenutniSkor;

    /// <inheritdoc />
    protected override void Start()
    {
        spin ??= FindObjectOfType<Spin>();
        CoinsNumber = PendingCoins.Read();
        ShowMoney();
        trenutniSkor = 0;
        colorList.Clear();
        colorList.AddRange([Color_ID_0, Color_ID_1, Color_ID_2, Color_ID_3]);
        ChooseRandomID();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!allowCheck || spin.Alive() is not { } wheel) return;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (wheel.Probe(origin, Vector2.UnitY, distance, hubRadius, wheelRadius) is not { } sector) return;
        currentID = sector.ID;
        if (currentID == choosenID)
        {
            trueArea = true;
        }
        else if (trueArea && GameManager.CurrentState == GameState.Playing)
        {
            // The target has just left the picker without a tap.
            allowCheck = false;
            Hide();
            GameManager.instance.Alive()?.GameOver();
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.AnyKeyDown || GameManager.instance.Alive() is not { } gm) return;
        if (gm.state != GameState.Playing || Time.FrameCount == gm.PlayFrame) return;
        Tap(gm);
    }

    /// <summary>A new target, never the colour under the picker; probing starts again.</summary>
    public void ChooseRandomID()
    {
        while (choosenID == currentID) choosenID = Engine.Random.Next(Colours);
        trueArea = false;
        allowCheck = true;
        var colour = colorList[choosenID];
        if (spritePicker.Alive() is { } sprite) sprite.Color = colour;
        MainMenu.instance.Alive()?.CorrectPick(colour);
    }

    private void Tap(GameManager gm)
    {
        if (choosenID != currentID)
        {
            Wrong();
            gm.GameOver();
            return;
        }
        allowCheck = false;
        gm.countDownFrom--;
        CoinsNumber++;
        trenutniSkor++;
        ShowMoney();
        PendingCoins.Write(CoinsNumber);
        if (gm.countDownFrom != 0)
        {
            Correct();
            ChooseRandomID();
            spin.Alive()?.ChangeDirection();
            SoundManager.PlaySfx(soundCorrect);
            return;
        }
        gm.GameSuccess();
        Wrong();
        MainMenu.instance.Alive()?.CorrectPick(colorList[choosenID]);
    }

    private void ShowMoney()
    {
        if (Money.Alive() is { } text) text.Value = CoinsNumber.ToString(CultureInfo.InvariantCulture);
    }

    // The picker's three moves: a pulse for a correct tap, a shake for a wrong one, shrinking away on a miss.
    private void Correct()
    {
        Transform.DOKill(complete: true);
        Transform.DOPunchScale(new(CorrectPunch, CorrectPunch, 0f), AnimSeconds);
    }

    private void Wrong()
    {
        Transform.DOKill(complete: true);
        Transform.DOPunchPosition(new(WrongShake, 0f, 0f), AnimSeconds);
    }

    private void Hide()
    {
        Transform.DOKill(complete: true);
        Transform.DOScale(0f, HideSeconds);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        CoinsNumber = 0;
        trenutniSkor = 0;
    }
}
