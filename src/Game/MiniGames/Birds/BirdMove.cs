using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The bird: a press flaps it up and sideways in its direction, a spike kills it, the back key leaves for the menu
/// before the first flap and starts a new run after it.
/// </summary>
/// <remarks>
/// Press edges (the flap and the back key) are read in the frame step only, so a press is seen once however many
/// fixed steps the frame runs; the fixed step hands the flap to the animator.
/// </remarks>
public sealed class BirdMove : Behaviour, ITriggerEnter2D
{
    /// <summary>Horizontal force of a flap, times the direction.</summary>
    public const float SideForce = 100f;

    /// <summary>Real seconds after the scene start before the back key counts.</summary>
    public const float BackKeyDelay = 0.7f;

    /// <summary>Seconds a dead bird stays before it is removed.</summary>
    public const float RemoveDelay = 1.5f;

    /// <summary>The bird's direction: true flies right.</summary>
    public static bool pravacPticeDesno = true;

    /// <summary>A flap happened this frame; the next fixed step plays it and clears this.</summary>
    public static bool didFlap;

    /// <summary>Spike places on a side wall.</summary>
    public static int vidljivoSiljaka = SpikePattern.Places;

    /// <summary>Spike count asked for by the latest pattern (before the cap).</summary>
    public static int nivo = SpikePattern.Places;

    /// <summary>The six skins' animator controllers.</summary>
    public AnimatorController? anim_1, anim_2, anim_3, anim_4, anim_5, anim_6;

    /// <summary>Vertical force of a flap.</summary>
    public float jumpHeight;

    /// <summary>The play scene's game-over panel.</summary>
    public GameObject? GameOverObject;

    /// <summary>The sound of a death (the flap sound is the bird's own source's clip).</summary>
    public AudioClip? deathClip;

    /// <summary>The animator found among the bird's children.</summary>
    public Animator? animator;

    /// <summary>Set at death, never cleared.</summary>
    public bool dead;

    /// <summary>Real time of the scene start (or of the last restart asked for).</summary>
    public float StartTime;

    /// <summary>The run has not begun; the first flap clears it.</summary>
    public bool ka_mainMenu = true;

    private Rigidbody2D? _body;
    private AudioSource? _sound;

    /// <summary>The skin index a stored choice gives ("0" … "5"; anything else the first skin).</summary>
    public static int SkinOf(string? choice) => choice is { Length: 1 } && choice[0] is >= '0' and <= '5' ? choice[0] - '0' : 0;

    /// <inheritdoc />
    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _sound = GetComponent<AudioSource>();
        var skins = new[] { anim_1, anim_2, anim_3, anim_4, anim_5, anim_6 };
        var chosen = skins[SkinOf(Engine.Prefs.GetString(BirdsNames.ChosenBirdKey, "1"))];
        StartTime = Time.RealtimeSinceStartup;
        ka_mainMenu = true;
        animator = GetComponentInChildren<Animator>();
        if (animator is null) Engine.Log.Error("Didn't find animator!");
        else animator.RuntimeAnimatorController = chosen;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_body is null) return;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(_body.Velocity.X < 0f ? -1f : 1f, scale.Y, scale.Z);

        if (!dead && _body.GravityScale == 1f && Pressed(Input)) Flap();

        if (!Input.GetKeyDown(Key.Escape)) return;
        if (ka_mainMenu)
        {
            if (dead || Time.RealtimeSinceStartup - StartTime <= BackKeyDelay) return;
            BirdsFlow.ResetRun();
            BirdsFlow.Load(BirdsNames.MenuScene);
            return;
        }
        if (GameOverObject is { ActiveSelf: true } panel)
        {
            Frame.ArcadeAds.ShowInterstitial(BirdsNames.AdTag);
            panel.SetActive(false);
        }
        StartTime = Time.RealtimeSinceStartup;
        BirdsFlow.ResetRun();
        BirdsFlow.Load(BirdsNames.PlayScene);
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (dead || !didFlap) return;
        animator?.SetTrigger("DoFlap");
        didFlap = false;
    }

    /// <summary>A press this frame: the primary pointer went down or Space.</summary>
    public static bool Pressed(InputModule input) => input.GetMouseButtonDown(0) || input.GetKeyDown(Key.Space);

    private void Flap()
    {
        ka_mainMenu = false;
        didFlap = true;
        if (_sound is { } s)
        {
            s.Pitch = 1f;
            s.Play();
        }
        _body!.Velocity = Vector2.Zero;
        _body.AddForce(new Vector2((pravacPticeDesno ? 1f : -1f) * SideForce, jumpHeight));
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        // One death: a bird that brushes two spikes at once dies once.
        if (dead || other.GameObject.Tag != BirdsNames.DeadlyTag) return;
        animator?.SetTrigger("Death");
        dead = true;
        GameObject.Find(BirdsNames.DupliObject)?.SendMessage(nameof(DajPare.DajPare1));
        if (_sound is { } s)
        {
            s.Pitch = 0.8f + (float)Engine.Random.NextDouble() * 0.4f;
            s.PlayOneShot(deathClip);
        }
        Destroy(GameObject, RemoveDelay);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        pravacPticeDesno = true;
        didFlap = false;
        vidljivoSiljaka = SpikePattern.Places;
        nivo = SpikePattern.Places;
    }
}
