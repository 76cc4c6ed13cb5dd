using System.Collections;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Home;

/// <summary>
/// The intro before the tutorial: the tutorial loads behind it with its activation held, the camera moves in, and
/// 2 s later the pet can be tapped; 3 s after the tap the tutorial opens.
/// </summary>
/// <remarks>Further taps replay the reaction and change nothing else.</remarks>
public sealed class PreTutorial : Behaviour
{
    /// <summary>Seconds from the camera's move to the tap target.</summary>
    public const float TapDelay = 2f;

    /// <summary>Seconds from the tap to the tutorial.</summary>
    public const float OpenDelay = 3f;

    public Animator? kamera;
    public GameObject? kolajder, krug, svetloUI, PickAge, korpa;
    public SceneLoadOperation? async;
    public AudioClip? AudioClip1, AudioClip2;
    public AudioSource? _snd;

    /// <inheritdoc />
    protected override void Start()
    {
        async = Engine.Scenes.LoadSceneAsync(TutorialScene.Name);
        if (async is not null) async.AllowSceneActivation = false;
        foreach (var go in new[] { svetloUI, krug, kolajder }) go.Alive()?.SetActive(false);
        ClosePickAge();
    }

    /// <summary>Hides the age picker and shows what stands in its place.</summary>
    public void ClosePickAge()
    {
        PickAge.Alive()?.SetActive(false);
        korpa.Alive()?.SetActive(true);
    }

    /// <summary>The first intro sound.</summary>
    public void Play1() => PlayClip(AudioClip1);

    /// <summary>The second intro sound.</summary>
    public void Play2() => PlayClip(AudioClip2);

    /// <summary>The camera moves in; the tap target follows.</summary>
    public void Pomerikameru()
    {
        kamera.Alive()?.Play("ulaz");
        StartCoroutine(nameof(partikal1));
    }

    /// <summary>Shows the tap target 2 s after the camera's move.</summary>
    public IEnumerator partikal1()
    {
        yield return new WaitForSeconds(TapDelay);
        kolajder.Alive()?.SetActive(true);
    }

    /// <summary>The tap's reaction: the circle, the camera's nod, the light and the second sound.</summary>
    public void Kliknuo()
    {
        krug.Alive()?.SetActive(true);
        kamera.Alive()?.Play("klik");
        svetloUI.Alive()?.SetActive(true);
        Play2();
    }

    /// <summary>Lets the tutorial open once it has loaded.</summary>
    public void OpenTutorial()
    {
        if (async is not null) async.AllowSceneActivation = true;
    }

    private void PlayClip(AudioClip? clip)
    {
        var source = _snd.Alive();
        if (source is null || clip is null) return;
        source.Clip = clip;
        source.Play();
    }
}
