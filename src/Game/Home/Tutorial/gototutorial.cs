using System.Collections;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The intro's tap target: the reaction, then 3 s later the tutorial.</summary>
#pragma warning disable CS8981 // the design's own lower-case name
public sealed class gototutorial : Behaviour
#pragma warning restore CS8981
{
    public PreTutorial? pre;

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        pre.Alive()?.Kliknuo();
        StartCoroutine(nameof(cekajscenu));
    }

    /// <summary>Waits, then lets the tutorial open.</summary>
    public IEnumerator cekajscenu()
    {
        yield return new WaitForSeconds(PreTutorial.OpenDelay);
        pre.Alive()?.OpenTutorial();
    }
}
