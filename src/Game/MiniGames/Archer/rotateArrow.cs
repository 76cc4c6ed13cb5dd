using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>
/// One arrow: it points along its flight, scores where it strikes the target (one coin for every hit, the points by
/// the hit's height) and then fades out for 2 s before the bow makes the next arrow; an arrow that meets a miss
/// object ("Cube") gives way to the next at once, the target staying put.
/// </summary>
/// <remarks>
/// Mended on purpose: an arrow that sticks nowhere (it missed everything, came to rest on something else or left
/// the world) used to fly on for ever with no next arrow. A flight that lasts <see cref="MaxFlightSeconds"/> or
/// leaves the bounds ends as a miss.
/// </remarks>
public sealed class rotateArrow : Behaviour, ICollisionEnter
{
    /// <summary>The name of the objects that catch a missed arrow.</summary>
    public const string MissName = "Cube";

    /// <summary>The target's name.</summary>
    public const string TargetName = "target";

    /// <summary>The name of a floating text.</summary>
    public const string RisingTextName = "rt";

    /// <summary>Longest flight before an arrow counts as a miss.</summary>
    public const float MaxFlightSeconds = 8f;

    /// <summary>How far from the middle an arrow may fly before it counts as a miss.</summary>
    public const float MaxDistanceX = 40f, LowestY = -20f;

    private static readonly Vector3 TextOffset = new(-1f, 1f, 0f);

    /// <summary>The visit's coin total.</summary>
    public static int CoinsNumber;

    /// <summary>The arrow struck the target.</summary>
    public bool collisionOccurred;

    /// <summary>The tip, hidden in the target after a hit.</summary>
    public GameObject? arrowHead;

    /// <summary>The floating text's template.</summary>
    public Prefab? risingText;

    /// <summary>The bow that shot it.</summary>
    public GameObject? bow;

    /// <summary>The thunk of a hit.</summary>
    public AudioClip? targetHit;

    /// <summary>Opacity while fading and the opacity lost per second.</summary>
    public float alpha = 1f, life_loss = 0.5f;

    /// <summary>The arrow's colour (its opacity follows <see cref="alpha"/>).</summary>
    public Color color = Color.white;

    /// <summary>The materials of the arrow's parts, its own (scene data).</summary>
    public Material[] arrowMaterials = [];

    private float _flight;
    private bool _over;

    /// <inheritdoc />
    protected override void Start()
    {
        CoinsNumber = Engine.Prefs.GetInt(PendingCoins.Key, CoinsNumber);
        alpha = 1f;
        life_loss = 0.5f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (collisionOccurred)
        {
            Fade();
            return;
        }
        if (GetComponent<Rigidbody>().Alive() is not { } body) return;
        var v = body.Velocity;
        if (v != Vector3.Zero)
            Transform.Rotation = VectorMath.Euler(0f, -MathF.Atan2(v.Z, v.X) * Mathf.Rad2Deg, MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg);
        _flight += Time.DeltaTime;
        var p = Transform.Position;
        if (_flight >= MaxFlightSeconds || MathF.Abs(p.X) > MaxDistanceX || p.Y < LowestY) Miss();
    }

    /// <summary>The bow that made this arrow.</summary>
    public void setBow(GameObject owner) => bow = owner;

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        if (_over) return;
        var other = collision.GameObject;
        if (collisionOccurred)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(other.Transform.Position.X, p.Y, p.Z);
            return;
        }
        if (other.Name == MissName)
        {
            Miss();
            return;
        }
        if (other.Name == TargetName) Hit(collision, other.Transform);
    }

    private void Hit(Collision collision, Transform target)
    {
        CoinsNumber++;
        PendingCoins.Write(CoinsNumber);
        Engine.Prefs.Save();
        GetComponent<AudioSource>()?.PlayOneShot(targetHit);
        if (GetComponent<Rigidbody>().Alive() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        collisionOccurred = true;
        arrowHead.Alive()?.SetActive(false);
        var d = (collision.ContactCount > 0 ? collision.GetContact(0).Point.Y : Transform.Position.Y) - target.Position.Y;
        var points = TargetBands.Points(d);
        if (risingText is not null)
        {
            var text = Engine.Instantiate(risingText, target.Position + TextOffset, Quaternion.Identity);
            text.Name = RisingTextName;
            if (text.GetComponent<TextMesh>() is { } mesh) mesh.Text = "+" + points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        bow.Alive()?.GetComponent<bowAndArrow>()?.setPoints(points);
    }

    private void Fade()
    {
        alpha -= Time.DeltaTime * life_loss;
        var a = Math.Max(alpha, 0f);
        foreach (var material in arrowMaterials) material.Color = material.Color.WithAlpha(color.a * a);
        if (alpha > 0f || _over) return;
        _over = true;
        bow.Alive()?.GetComponent<bowAndArrow>()?.createArrow(true);
        Destroy(GameObject);
    }

    // The shot is over without a hit: the next arrow comes at once and the target stays where it is.
    private void Miss()
    {
        if (_over) return;
        _over = true;
        bow.Alive()?.GetComponent<bowAndArrow>()?.createArrow(false);
        Destroy(GameObject);
    }

    [ResetStatics]
    private static void ResetStatics() => CoinsNumber = 0;
}
