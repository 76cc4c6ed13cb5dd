using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Ski;

/// <summary>A "+1" popup of the pool: rises and fades, then hides, free for the next pine.</summary>
public sealed class SkiBonus : Behaviour
{
    /// <summary>How long a popup plays and how far it rises.</summary>
    public const float Seconds = 0.6f, Rise = 0.8f;

    private Vector3 _from;
    private float _age;
    private SpriteRenderer? _sprite;

    /// <summary>Shows the popup at a point.</summary>
    public void Play(Vector3 at)
    {
        _from = at;
        _age = 0f;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(_age / Seconds, 0f, 1f);
        Transform.Position = _from + new Vector3(0f, Rise * t, -0.1f);
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is { } sprite) sprite.Color = new Color(1f, 1f, 1f, 1f - t);
    }
}
