using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>A floating text in the world: it rises 1 unit a second, faces the camera and fades out in 2 s.</summary>
public sealed class RisingText : Behaviour
{
    /// <summary>Movement per second, in world space.</summary>
    public Vector3 crds_delta = new(0f, 1f, 0f);

    /// <summary>Opacity, 1 to 0.</summary>
    public float alpha = 1f;

    /// <summary>Opacity lost per second.</summary>
    public float life_loss = 0.5f;

    /// <summary>The camera to face.</summary>
    public Camera? cam;

    /// <summary>The text's colour (its opacity follows <see cref="alpha"/>).</summary>
    public Color color = Color.white;

    private TextMesh? _text;

    /// <inheritdoc />
    protected override void Start()
    {
        alpha = 1f;
        cam = Find("Main Camera")?.GetComponent<Camera>();
        crds_delta = new Vector3(0f, 1f, 0f);
        life_loss = 0.5f;
        _text = GetComponent<TextMesh>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Transform.Position += crds_delta * Time.DeltaTime;
        alpha -= Time.DeltaTime * life_loss;
        if (_text is not null) _text.Color = color.WithAlpha(Math.Max(alpha, 0f));
        if (alpha <= 0f)
        {
            Destroy(GameObject);
            return;
        }
        if (cam.Alive() is { } c) Transform.Rotation = c.Transform.Rotation;
    }

    /// <summary>Shows points for a time while rising at a speed.</summary>
    public void setup(int points, float duration, float riseSpeed)
    {
        if (!(duration > 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A floating text needs a positive duration.");
        if (GetComponent<TextMesh>() is { } text) text.Text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        life_loss = 1f / duration;
        crds_delta = new Vector3(0f, riseSpeed, 0f);
    }
}
