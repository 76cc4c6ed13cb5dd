using System.Numerics;
using Vorna.Game.Coloring.Shell;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Scene;

/// <summary>The splash's animation: the crayons bob for a while, then the splash tells the shell it has ended.</summary>
public sealed class ColoringSplash : Behaviour
{
    /// <summary>How long the splash animation runs.</summary>
    public const float Seconds = 1.6f;

    private const float BobHeight = 18f;
    private const float BobRate = 5f;

    private MainColoringScript? _shell;
    private RectTransform? _art;
    private Vector2 _home;
    private float _elapsed;
    private bool _ended;

    /// <summary>Whom the end is told to, and what bobs.</summary>
    public void Init(MainColoringScript shell, RectTransform art)
    {
        _shell = shell;
        _art = art;
        _home = art.AnchoredPosition;
    }

    protected override void Update()
    {
        if (_ended) return;
        _elapsed += Time.DeltaTime;
        if (_art is not null) _art.AnchoredPosition = _home + new Vector2(0f, BobHeight * MathF.Sin(_elapsed * BobRate));
        if (_elapsed < Seconds) return;
        _ended = true;
        _shell?.DeactivateSplashScreen();
    }
}
