using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>A candy on the field: the bird picks it up for one coin of the run; it sparkles and goes half a second later.</summary>
public sealed class CandyScript : Behaviour, ITriggerEnter2D
{
    /// <summary>The candy's animator state.</summary>
    public const string SpinState = "CandyR";

    /// <summary>Seconds a picked candy lingers.</summary>
    public const float RemoveDelay = 0.5f;

    /// <summary>The animator found among its children.</summary>
    public Animator? animator;

    /// <summary>The effect switched on at pick-up.</summary>
    public GameObject? particle;

    /// <summary>Set at pick-up.</summary>
    public bool candy;

    private AudioSource? _sound;

    /// <inheritdoc />
    protected override void Start()
    {
        _sound = GetComponent<AudioSource>();
        animator = GetComponentInChildren<Animator>();
        if (animator is null)
        {
            Engine.Log.Error("Didn't find animator!");
            return;
        }
        animator.Play(SpinState);
    }

    /// <inheritdoc />
    protected override void OnEnable() => animator?.Play(SpinState);

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        // A bird that leaves and comes back while the picked candy lingers does not count it twice.
        if (candy || other.GameObject.Tag != BirdsNames.PlayerTag) return;
        particle?.SetActive(true);
        animator?.Play(SpinState);
        candy = true;
        CandyScore.AddPoint();
        if (_sound is { } s)
        {
            s.Pitch = 0.9f + (float)Engine.Random.NextDouble() * 0.2f;
            s.Play();
        }
        Destroy(GameObject, RemoveDelay);
        rightScript.brBombonica = 0;
    }
}
