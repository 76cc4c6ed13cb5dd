using System.Collections;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

// Listening fades of layer 1: the fade-in raises the weight by twice the frame time (about 0.5 s) and marks itself
// with startedListeningAgain; the fade-out lowers it by the frame time (about 1 s), ends at once when it finds a
// fade-in running, and always leaves the weight at 0 and the interface sound unmuted.
public partial class SingletonVorna
{
    /// <summary>The animator layer of the listening and talking states.</summary>
    public const int ListeningLayer = 1;

    /// <summary>Cuts and mutes the interface sound, then fades the listening layer in.</summary>
    public void StartListeningAnims()
    {
        var source = AudioUiManager.instance.Alive()?._src.Alive();
        if (source is not null)
        {
            source.Stop();
            source.Mute = true;
        }
        StartCoroutine(nameof(_StartListeningAnim));
    }

    /// <summary>Fades the listening layer out.</summary>
    public void StopListeningAnims() => StartCoroutine(nameof(_StopListeningAnims));

    /// <summary>The fade-in routine (one step per frame).</summary>
    public IEnumerator _StartListeningAnim()
    {
        startedListeningAgain = true;
        var weight = 0f;
        while (weight < 1f)
        {
            weight += 2f * Time.DeltaTime;
            anim.Alive()?.SetLayerWeight(ListeningLayer, weight);
            yield return null;
        }
        startedListeningAgain = false;
    }

    /// <summary>The fade-out routine.</summary>
    public IEnumerator _StopListeningAnims()
    {
        var weight = 1f;
        while (weight > 0f && !startedListeningAgain)
        {
            weight -= Time.DeltaTime;
            anim.Alive()?.SetLayerWeight(ListeningLayer, weight);
            yield return null;
        }
        anim.Alive()?.SetLayerWeight(ListeningLayer, 0f);
        var source = AudioUiManager.instance.Alive()?._src.Alive();
        if (source is not null) source.Mute = false;
    }
}
