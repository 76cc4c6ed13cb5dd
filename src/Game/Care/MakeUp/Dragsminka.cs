using System.Collections;
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// A make-up tool the player picks up and rubs over the face: it tilts toward the face and turns the face while
/// dragged, and glides back to its rest when let go. Its object name says what it paints: "1" to "5" (the colour
/// slots) or "gumica" (the eraser); lipsticks carry the tag "karmin".
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Pick-up: on the lipstick tab the face plays "sminka usta pocetna", the eraser plays "sminka brise
/// pocetna"; a click at pitch 1.25; the drag keeps the tool's screen depth and its offset from the pointer.</item>
/// <item>Drag: tools other than the eraser tilt 40 degrees toward the centre and play the cheek or eyelid state of
/// their side (unless that state or its resting twin is already on), judged by the world x before the move.</item>
/// <item>Release: the face's trigger "tokraj", the tilt drops to 0 (lipstick) or -30 degrees, the picture unflips,
/// the tool's sound stops and a glide back starts: at <see cref="retrunSpeed"/> on fixed steps for a little over
/// 30% of the way, then the tool jumps home.</item>
/// <item>Mended on purpose: a pick-up stops a running glide, so the glide no longer pulls the held tool home, and a
/// glide of zero length ends at once instead of dividing by zero.</item>
/// </list>
/// </remarks>
public sealed class Dragsminka : Behaviour
{
    /// <summary>Object name of the eraser.</summary>
    public const string EraserName = "gumica";

    /// <summary>Tag of the lipsticks.</summary>
    public const string LipstickTag = "karmin";

    /// <summary>Trigger set on the face at a release.</summary>
    public const string ReleaseTrigger = "tokraj";

    /// <summary>Tilt while dragged, degrees about the forward axis.</summary>
    public const float DragTilt = 40f;

    /// <summary>Tilt at rest of every tool but the lipsticks.</summary>
    public const float RestTilt = -30f;

    /// <summary>Share of the way the glide covers before the tool jumps home.</summary>
    public const float GlideShare = 0.3f;

    private const float PickUpPitch = 1.25f;
    private const float MinimumGlide = 1e-5f;

    /// <summary>The tool that woke last; the paint targets play their sounds through it.</summary>
    public static Dragsminka? drag;

    /// <summary>Speed of the glide back, world units per second.</summary>
    public float retrunSpeed = 1.3f;

    /// <summary>The tool's rest, taken when it wakes.</summary>
    public Vector3 _startPosition;

    /// <summary>The tool's screen point at pick-up (its depth holds the drag plane).</summary>
    public Vector3 _screenPoint;

    /// <summary>Tool position minus the pointer's world point at pick-up.</summary>
    public Vector3 _offset;

    /// <summary>The running glide back.</summary>
    public Routine? _retrunToStart;

    /// <summary>The tool's picture, flipped while dragged on the right.</summary>
    public SpriteRenderer? slika;

    /// <summary>The make-up face's animator.</summary>
    public Animator? karakter;

    /// <summary>Painting sounds of the four regions.</summary>
    public AudioClip? sminkaSnd1, sminkaSnd2, sminkaSnd3, sminkaSnd4;

    /// <summary>The eraser's sound.</summary>
    public AudioClip? gumicaSnd;

    /// <summary>The tool's sound source.</summary>
    public AudioSource? audSrc;

    private bool IsEraser => GameObject.Name == EraserName;

    /// <inheritdoc />
    protected override void Awake()
    {
        drag = this;
        _startPosition = Transform.Position;
    }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        StopCoroutine(_retrunToStart);
        _retrunToStart = null;
        var face = karakter.Alive();
        if (SminkanjeManager.instance.Alive()?.WhatState == 0) face?.Play("sminka usta pocetna");
        if (IsEraser) face?.Play("sminka brise pocetna");
        SminkaSelect.Instance.Alive()?.Click(PickUpPitch);
        if (Camera.Main is not { } camera) return;
        _screenPoint = camera.WorldToScreenPoint(Transform.Position);
        _offset = Transform.Position - PointerWorld(camera);
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (!IsEraser) TiltAndTurnFace(Transform.Position.X >= 0f);
        if (Camera.Main is { } camera) Transform.Position = PointerWorld(camera) + _offset;
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        karakter.Alive()?.SetTrigger(ReleaseTrigger);
        Transform.Rotation = VectorMath.Euler(0f, 0f, CompareTag(LipstickTag) ? 0f : RestTilt);
        if (slika.Alive() is { } picture)
        {
            picture.FlipX = false;
            picture.FlipY = false;
        }
        audSrc.Alive()?.Stop();
        StopCoroutine(_retrunToStart);
        _retrunToStart = StartCoroutine(MoveFromTo(Transform.Position, _startPosition, retrunSpeed));
    }

    /// <summary>The glide back from a to b on fixed steps: a little over 30% of the way at the speed, then a jump to b.</summary>
    public IEnumerator MoveFromTo(Vector3 a, Vector3 b, float speed)
    {
        var distance = Vector3.Distance(a, b);
        if (distance < MinimumGlide || speed <= 0f)
        {
            Transform.Position = b;
            yield break;
        }
        var step = speed / distance * Time.FixedDeltaTime;
        var t = 0f;
        while (true)
        {
            t += step;
            Transform.Position = Vector3.Lerp(a, b, t);
            yield return new WaitForFixedUpdate();
            if (t > GlideShare)
            {
                Transform.Position = b;
                yield break;
            }
        }
    }

    /// <summary>The eye region's painting sound.</summary>
    public void Sminkanje1Fun() => PlayTool(sminkaSnd1, 1.05f);

    /// <summary>The mouth's painting sound.</summary>
    public void Sminkanje2Fun() => PlayTool(sminkaSnd2, 0.9f);

    /// <summary>The cheeks' painting sound.</summary>
    public void Sminkanje3Fun() => PlayTool(sminkaSnd3, 1.05f);

    /// <summary>The lashes' painting sound.</summary>
    public void Sminkanje4Fun() => PlayTool(sminkaSnd4, 0.9f);

    /// <summary>The eraser's sound.</summary>
    public void gumicaFun() => PlayTool(gumicaSnd, 1f);

    // A painting sound never cuts the one still playing on this source.
    private void PlayTool(AudioClip? clip, float pitch)
    {
        if (audSrc.Alive() is not { } source || source.IsPlaying) return;
        source.Pitch = pitch;
        source.Clip = clip;
        source.Play();
    }

    // The face turns its cheek or closes its eyelid on the tool's side; a state already running or resting is left.
    private void TiltAndTurnFace(bool right)
    {
        Transform.Rotation = VectorMath.Euler(0f, 0f, right ? DragTilt : -DragTilt);
        if (slika.Alive() is { } picture) picture.FlipX = right;
        var face = karakter.Alive();
        if (face is null) return;
        var (start, rest) = SminkanjeManager.instance.Alive()?.WhatState switch
        {
            1 or 3 => right ? ("sminka obrazD pocetna", "sminka obrazD iddle") : ("sminka obrazL pocetna", "sminka obrazL iddle"),
            2 => right ? ("sminka kapakL pocetna", "sminka kapakL iddle") : ("sminka kapakD pocetna", "sminka kapakD iddle"),
            _ => (null, null),
        };
        if (start is null || rest is null) return;
        var current = face.GetCurrentAnimatorStateInfo(0);
        if (!current.IsName(start) && !current.IsName(rest)) face.Play(start);
    }

    private Vector3 PointerWorld(Camera camera) => camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, _screenPoint.Z));

    [ResetStatics]
    private static void ResetStatics() => drag = null;
}
