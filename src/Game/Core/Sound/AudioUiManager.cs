using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Audio;

namespace Vorna.Game.Core;

/// <summary>
/// The one player of the interface's short sounds (click, swipe, buy, error, coin and the rest).
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>At wake it becomes <see cref="instance"/> only while that is empty; a later player never replaces it.
/// Scenes keep the first one alive across loads with <see cref="Singleton"/>; the character reaches its click and
/// its source through <see cref="instance"/>.</item>
/// <item>Every operation sets its own clip on <see cref="_src"/> and plays it from the start, so a new sound cuts
/// off the one playing. While the source is muted (the pet listens) the sound still switches and plays, silently.</item>
/// <item>A clip left empty is taken at its first play from the catalogue given to <see cref="TakeClipsOnFirstPlayFrom"/>;
/// without one, or without a source, the operation plays nothing.</item>
/// </list>
/// </remarks>
public sealed class AudioUiManager : Behaviour
{
    /// <summary>The first interface sound player that woke.</summary>
    public static AudioUiManager? instance;

    /// <summary>The one source every operation plays on.</summary>
    public AudioSource? _src;

    /// <summary>Page change.</summary>
    public AudioClip? swipe;

    /// <summary>Button click.</summary>
    public AudioClip? click;

    /// <summary>Boing.</summary>
    public AudioClip? boing;

    /// <summary>Coin.</summary>
    public AudioClip? coin;

    /// <summary>Purchase.</summary>
    public AudioClip? buy;

    /// <summary>Refusal.</summary>
    public AudioClip? error;

    /// <summary>Cute button.</summary>
    public AudioClip? cuteButton;

    /// <summary>Second boing.</summary>
    public AudioClip? boing2;

    /// <summary>Explosion.</summary>
    public AudioClip? explosion;

    /// <summary>Level-up fanfare.</summary>
    public AudioClip? levelUp;

    /// <summary>Star.</summary>
    public AudioClip? star;

    /// <summary>Many coins.</summary>
    public AudioClip? multCoinSnd;

    /// <summary>First whoosh.</summary>
    public AudioClip? whoosh1;

    /// <summary>Second whoosh.</summary>
    public AudioClip? whoosh2;

    /// <summary>Something breaks.</summary>
    public AudioClip? breakSnd;

    private SoundCatalogue? _clipSource;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance.Alive() is not null) return;
        instance = this;
    }

    /// <summary>
    /// Takes each clip left empty from a sound catalogue, by its own name, at its first play; the catalogue makes its
    /// clips on a worker meanwhile, so that a scene that needs no sound yet (the splash) does not wait for them.
    /// </summary>
    public void TakeClipsOnFirstPlayFrom(SoundCatalogue sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        _clipSource = sounds;
        var log = Engine.Log;
        Task.Run(() =>
        {
            try
            {
                sounds.LoadAll();
            }
            catch (Exception e)
            {
                // The worker is a boundary: a clip that fails here fails again, in the open, at its first play.
                log.Warning($"Interface sounds: making the clips ahead failed: {e.GetType().Name}: {e.Message}");
            }
        });
    }

    /// <summary>Fills the fifteen clips from a sound catalogue by their own names ("click", "swipe", ...).</summary>
    public void TakeClipsFrom(SoundCatalogue sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        swipe = sounds.Clip(nameof(swipe));
        click = sounds.Clip(nameof(click));
        boing = sounds.Clip(nameof(boing));
        coin = sounds.Clip(nameof(coin));
        buy = sounds.Clip(nameof(buy));
        error = sounds.Clip(nameof(error));
        cuteButton = sounds.Clip(nameof(cuteButton));
        boing2 = sounds.Clip(nameof(boing2));
        explosion = sounds.Clip(nameof(explosion));
        levelUp = sounds.Clip(nameof(levelUp));
        star = sounds.Clip(nameof(star));
        multCoinSnd = sounds.Clip(nameof(multCoinSnd));
        whoosh1 = sounds.Clip(nameof(whoosh1));
        whoosh2 = sounds.Clip(nameof(whoosh2));
        breakSnd = sounds.Clip(nameof(breakSnd));
    }

    /// <summary>Plays the click.</summary>
    public void ClickFunc() => PlayClip(ref click, nameof(click));

    /// <summary>Plays the swipe.</summary>
    public void SwipeFunc() => PlayClip(ref swipe, nameof(swipe));

    /// <summary>Plays the boing.</summary>
    public void Boing() => PlayClip(ref boing, nameof(boing));

    /// <summary>Plays the second boing.</summary>
    public void Boing2() => PlayClip(ref boing2, nameof(boing2));

    /// <summary>Plays the cute button sound.</summary>
    public void CuteButton() => PlayClip(ref cuteButton, nameof(cuteButton));

    /// <summary>Plays the coin.</summary>
    public void Coin() => PlayClip(ref coin, nameof(coin));

    /// <summary>Plays the purchase.</summary>
    public void Buy() => PlayClip(ref buy, nameof(buy));

    /// <summary>Plays the refusal.</summary>
    public void Error() => PlayClip(ref error, nameof(error));

    /// <summary>Plays the explosion.</summary>
    public void Explosion() => PlayClip(ref explosion, nameof(explosion));

    /// <summary>Plays the level-up fanfare.</summary>
    public void LevelUp() => PlayClip(ref levelUp, nameof(levelUp));

    /// <summary>Plays the star.</summary>
    public void Star() => PlayClip(ref star, nameof(star));

    /// <summary>Plays the many coins.</summary>
    public void MultiCoinFun() => PlayClip(ref multCoinSnd, nameof(multCoinSnd));

    /// <summary>Plays the first whoosh.</summary>
    public void Whoosh1Fun() => PlayClip(ref whoosh1, nameof(whoosh1));

    /// <summary>Plays the second whoosh.</summary>
    public void Whoosh2Fun() => PlayClip(ref whoosh2, nameof(whoosh2));

    /// <summary>Plays the break.</summary>
    public void BreakSndFun() => PlayClip(ref breakSnd, nameof(breakSnd));

    private void PlayClip(ref AudioClip? clip, string name)
    {
        var src = _src.Alive();
        if (src is null) return;
        clip ??= _clipSource?.Clip(name);
        src.Clip = clip;
        src.Play();
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
