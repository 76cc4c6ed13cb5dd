using System.Collections;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>A decorative blinker: shows its particle object for 5 s, hides it for 5 s, for ever.</summary>
public sealed class Partikalkonzola : Behaviour
{
    private const float BlinkSeconds = 5f;

    // One wait for every blink, so the routine makes no garbage.
    private static readonly WaitForSeconds BlinkWait = new(BlinkSeconds);

    /// <summary>The particle object it blinks.</summary>
    public GameObject? particle;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(nameof(Cekaj));

    /// <summary>The blink routine.</summary>
    public IEnumerator Cekaj()
    {
        while (true)
        {
            particle.Alive()?.SetActive(true);
            yield return BlinkWait;
            particle.Alive()?.SetActive(false);
            yield return BlinkWait;
        }
    }
}
