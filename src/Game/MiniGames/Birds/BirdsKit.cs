using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>Pieces every birds scene is built from: the camera and listener, the fitted sky, sprites, sprite buttons and world texts.</summary>
public static class BirdsKit
{
    /// <summary>Half the height the camera shows.</summary>
    public const float HalfHeight = 5f;

    /// <summary>The camera, the canvas, the listener holder and the sky every birds scene starts with. Also resets the run values.</summary>
    public static (Camera Camera, Canvas Canvas, BirdsListener Listener) Begin()
    {
        BirdsFlow.ResetRun();
        var (camera, canvas) = Frame.ArcadeScene.Begin(BirdsArt.Sky, new Vector3(0f, 0f, -10f), HalfHeight);
        var listener = new GameObject("BirdsSound").AddComponent<BirdsListener>();
        var sky = Sprite("Background", null, Vector3.Zero.WithZ(5f), "sky", -10);
        sky.GameObject.Tag = BirdsNames.BackgroundTag;
        sky.GameObject.AddComponent<scene_start>();
        return (camera, canvas, listener);
    }

    /// <summary>An object with a sprite of the catalogue.</summary>
    public static SpriteRenderer Sprite(string name, Transform? parent, Vector3 localPosition, string sprite, int order = 0)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = BirdsArt.Catalogue.Sprite(sprite);
        look.SortingOrder = order;
        return look;
    }

    /// <summary>A sprite button of type <typeparamref name="T"/> with its two looks, a collider the size of its picture and a click sound.</summary>
    public static T Button<T>(string name, Transform? parent, Vector3 localPosition, string look, int order = 20) where T : SpriteButton, new()
    {
        var sprite = Sprite(name, parent, localPosition, look, order);
        Clickable(sprite);
        var button = sprite.GameObject.AddComponent<T>();
        button.normal = sprite.Sprite;
        button.pressed = BirdsArt.Catalogue.HasSprite(look + "Pressed") ? BirdsArt.Catalogue.Sprite(look + "Pressed") : sprite.Sprite;
        return button;
    }

    /// <summary>Gives a sprite a trigger collider of its picture's size and the click sound.</summary>
    public static void Clickable(SpriteRenderer sprite)
    {
        var box = sprite.GameObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = sprite.Sprite!.Bounds.size;
        Sound(sprite.GameObject, "click");
    }

    /// <summary>An audio source of a catalogue clip on an object.</summary>
    public static AudioSource Sound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = GameSounds.Catalogue.Clip(clip);
        return source;
    }

    /// <summary>A centred world text.</summary>
    public static TextMesh Text(string name, Transform? parent, Vector3 localPosition, string value, float size, Color color, int order = 21)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        var text = go.AddComponent<TextMesh>();
        text.Text = value;
        text.FontSize = 10;
        text.CharacterSize = size;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextMeshAlignment.Center;
        text.Color = color;
        text.SortingOrder = order;
        return text;
    }

    /// <summary>A label placed from a corner of the canvas.</summary>
    public static Text CornerLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor alignment)
    {
        var box = UiKit.Place(name, parent, anchor, position, size);
        return UiKit.Label("Text", box.Transform, Vector2.Zero, size, "0", fontSize, color, alignment);
    }

    private static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };
}
