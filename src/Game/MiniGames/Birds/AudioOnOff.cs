using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The game's sound switch: a sprite button with four looks that turns the birds scenes' sound off and on under "Volume".</summary>
public sealed class AudioOnOff : SpriteButton
{
    /// <summary>The switch is off.</summary>
    public bool muted;

    /// <summary>The switch's looks.</summary>
    public Sprite? volume_on_normal, volume_off_normal, volume_on_Pressed, volume_off_Pressed;

    /// <summary>The scene's listener holder.</summary>
    public BirdsListener? listener;

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        scene_start.Fit();
        var value = Engine.Prefs.GetInt(BirdsNames.VolumeKey, 1);
        muted = value <= 0;
        Show(muted ? volume_off_normal : volume_on_normal);
        if (muted) listener?.Apply(muted: true);
        Engine.Log.Debug($"Volume {value}");
    }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        Show(muted ? volume_off_Pressed : volume_on_Pressed);
        if (muted) Click?.Play();
    }

    /// <inheritdoc />
    protected override void OnMouseUp() => Show(muted ? volume_off_normal : volume_on_normal);

    /// <inheritdoc />
    protected override void Clicked()
    {
        muted = !muted;
        listener?.Apply(muted);
        Engine.Prefs.SetInt(BirdsNames.VolumeKey, muted ? 0 : 1);
        if (!muted) Click?.Play();
        Show(muted ? volume_off_normal : volume_on_normal);
    }

    private void Show(Sprite? look)
    {
        if (render is not null && look is not null) render.Sprite = look;
    }
}
