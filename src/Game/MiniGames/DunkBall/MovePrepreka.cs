using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.DunkBall;

/// <summary>
/// An obstacle: two pillars (hazards) around a gap, coming in from the right toward "PreprekaGranica" and taken
/// off when it gets there; the donut meets its front "PrvaHvata", its gap and its back "KrajnjaGranica".
/// </summary>
/// <remarks>
/// The parts are boxes met by the donut's circle, once per entry: the front clears the pass flag, the gap pays the
/// pass and its coin, the back ends the run when the gap was missed (flying over the top misses it too).
/// </remarks>
public sealed class MovePrepreka : Behaviour
{
    /// <summary>Name of the object the obstacles move toward.</summary>
    public const string TargetName = "PreprekaGranica";

    /// <summary>Names of the front and back of an obstacle.</summary>
    public const string FrontName = "PrvaHvata", BackName = "KrajnjaGranica";

    /// <summary>The object moved toward (found when the obstacle starts).</summary>
    public Transform? target;

    /// <summary>Speed toward the target, in units per second.</summary>
    public float speed = 4f;

    /// <summary>Half the gap's height and half the pillars' width.</summary>
    public float gapHalf = 1.5f, halfWidth = 0.6f;

    /// <summary>The pillars, the gap's coin and the gap's sound.</summary>
    public Destroyer? top, bottom;

    /// <summary>The coin shown in the gap until it is taken.</summary>
    public GameObject? coin;

    /// <summary>The gap's sound.</summary>
    public AudioSource? passSound;

    private const float LineHalfWidth = 0.05f, LineHalfHeight = 30f, PillarHalfHeight = 6f;

    private bool _inFront, _inGap, _inBack, _inTop, _inBottom;

    /// <inheritdoc />
    protected override void Start() => target ??= Engine.Find(TargetName)?.Transform;

    /// <summary>Brings the obstacle in at x with its gap at a height.</summary>
    public void Launch(float x, float gapY)
    {
        Transform.Position = new Vector3(x, gapY, 0f);
        _inFront = _inGap = _inBack = _inTop = _inBottom = false;
        if (coin.Alive() is { } c) c.SetActive(true);
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var at = Transform.Position;
        var goal = target.Alive() is { } t ? t.Position.X : -11f;
        var x = MathF.Max(goal, at.X - speed * Time.DeltaTime);
        Transform.Position = new Vector3(x, at.Y, 0f);
        if (Character.instance.Alive() is { } donut) Meet(donut, new Vector3(x, at.Y, 0f));
        if (x <= goal) GameObject.SetActive(false);
    }

    private void Meet(Character donut, Vector3 c)
    {
        var lineHalf = new Vector2(LineHalfWidth, LineHalfHeight);
        if (Entered(ref _inFront, donut.Touches(c - new Vector3(halfWidth + 0.4f, 0f, 0f), lineHalf))) MainManager1.DalJeProso = false;
        if (Entered(ref _inGap, donut.Touches(c, new Vector2(LineHalfWidth, gapHalf))) && MainManager1.instance.Alive() is { } manager && manager.Pass())
        {
            if (coin.Alive() is { } shown) shown.SetActive(false);
            passSound.Alive()?.Play();
        }
        var pillar = new Vector2(halfWidth, PillarHalfHeight);
        if (Entered(ref _inTop, donut.Touches(c + new Vector3(0f, gapHalf + PillarHalfHeight, 0f), pillar))) top.Alive()?.Hit();
        if (Entered(ref _inBottom, donut.Touches(c - new Vector3(0f, gapHalf + PillarHalfHeight, 0f), pillar))) bottom.Alive()?.Hit();
        if (Entered(ref _inBack, donut.Touches(c + new Vector3(halfWidth + 0.4f, 0f, 0f), lineHalf)) && !MainManager1.DalJeProso && !MainManager1.deadDonut)
        {
            Engine.Find(MainManager1.ObjectName)?.SendMessage("GameOver");
            Time.TimeScale = 0f;
            Engine.Log.Info("Ovde");
        }
    }

    private static bool Entered(ref bool inside, bool now)
    {
        var entered = now && !inside;
        inside = now;
        return entered;
    }
}
