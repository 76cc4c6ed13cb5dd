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
/// Scenes keep the first one alive across loads with <see cref="Singleton"/>. It lends its click and its source to
/// the character (<see cref="CharacterServices"/>).</item>
/// <item>Every operation sets its own clip on <see cref="_src"/> and plays it from the start, so a new sound cuts
/// off the one playing. While the source is muted (the pet listens) the sound still switches and plays, silently.</item>
/// <item>A clip or source left empty in the scene makes its operation play nothing.</item>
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

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance.Alive() is not null) return;
        instance = this;
        CharacterServices.PlayClick = static () => instance.Alive()?.ClickFunc();
        CharacterServices.InterfaceSource = static () => instance.Alive()?._src.Alive();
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
    public void ClickFunc() => PlayClip(click);

    /// <summary>Plays the swipe.</summary>
    public void SwipeFunc() => PlayClip(swipe);

    /// <summary>Plays the boing.</summary>
    public void Boing() => PlayClip(boing);

    /// <summary>Plays the second boing.</summary>
    public void Boing2() => PlayClip(boing2);

    /// <summary>Plays the cute button sound.</summary>
    public void CuteButton() => PlayClip(cuteButton);

    /// <summary>Plays the coin.</summary>
    public void Coin() => PlayClip(coin);

    /// <summary>Plays the purchase.</summary>
    public void Buy() => PlayClip(buy);

    /// <summary>Plays the refusal.</summary>
    public void Error() => PlayClip(error);

    /// <summary>Plays the explosion.</summary>
    public void Explosion() => PlayClip(explosion);

    /// <summary>Plays the level-up fanfare.</summary>
    public void LevelUp() => PlayClip(levelUp);

    /// <summary>Plays the star.</summary>
    public void Star() => PlayClip(star);

    /// <summary>Plays the many coins.</summary>
    public void MultiCoinFun() => PlayClip(multCoinSnd);

    /// <summary>Plays the first whoosh.</summary>
    public void Whoosh1Fun() => PlayClip(whoosh1);

    /// <summary>Plays the second whoosh.</summary>
    public void Whoosh2Fun() => PlayClip(whoosh2);

    /// <summary>Plays the break.</summary>
    public void BreakSndFun() => PlayClip(breakSnd);

    private void PlayClip(AudioClip? clip)
    {
        var src = _src.Alive();
        if (src is null) return;
        src.Clip = clip;
        src.Play();
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
