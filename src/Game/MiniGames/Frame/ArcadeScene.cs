using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// The start of every arcade scene's builder: the services object (ads bridge and interface sounds, kept across
/// loads), an orthographic main camera and the interface canvas.
/// </summary>
public static class ArcadeScene
{
    /// <summary>Makes the services, a main camera showing <paramref name="halfHeight"/> world units above and below its centre, and a canvas.</summary>
    public static (Camera Camera, Canvas Canvas) Begin(Color background, Vector3 cameraPosition, float halfHeight = 5f)
    {
        ServicesObject.Build();
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = cameraPosition;
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = halfHeight;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        return (camera, UiObject.CreateCanvas("Canvas"));
    }

    /// <summary>A source on <paramref name="owner"/> that loops the arcade music at a volume, into a mixer group if given.</summary>
    public static AudioSource Music(GameObject owner, float volume, AudioMixerGroup? output, bool playOnAwake = true)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var music = owner.AddComponent<AudioSource>();
        music.Clip = GameSounds.Catalogue.Clip("musicGame");
        music.Loop = true;
        music.Volume = volume;
        music.PlayOnAwake = playOnAwake;
        music.OutputAudioMixerGroup = output;
        return music;
    }
}
