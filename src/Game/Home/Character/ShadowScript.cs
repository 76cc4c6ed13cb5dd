using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// A foot's shadow on the floor: it keeps its start height and its start offset from the leg it follows, and fades
/// as the leg rises above it (full strength up to the start gap, 0.7 at twice the gap). It moves only in the home.
/// </summary>
/// <remarks>Mended on purpose: a leg level with its shadow (gap 0) gives full strength, also from a start gap of 0
/// (which made 0 / 0).</remarks>
public sealed class ShadowScript : Behaviour
{
    private const float StrengthFloor = 0.2f;

    /// <summary>The leg followed.</summary>
    public Transform? refLeg;

    /// <summary>The shadow's height, fixed at start.</summary>
    public float Ypos;

    /// <summary>The shadow's offset from the leg in x and z, at start.</summary>
    public float xOffset, zOffset;

    /// <summary>The shadow's renderer.</summary>
    public MeshRenderer? rend;

    /// <summary>The local scale at start.</summary>
    public Vector3 startScale;

    /// <summary>The colour at start.</summary>
    public Color initColor;

    /// <summary>The height of the leg above the shadow at start.</summary>
    public float initYDistance;

    private Material? _material;

    /// <inheritdoc />
    protected override void Start()
    {
        var p = Transform.Position;
        Ypos = p.Y;
        rend = GetComponent<MeshRenderer>();
        startScale = Transform.LocalScale;
        _material = rend?.Material;
        initColor = _material?.Color ?? Color.white;
        if (refLeg.Alive() is not { } leg) return;
        var l = leg.Position;
        xOffset = p.X - l.X;
        zOffset = p.Z - l.Z;
        initYDistance = MathF.Abs(p.Y - l.Y);
        Engine.Log.Debug($"Foot shadow '{Name}' follows '{leg.Name}'");
        Engine.Log.Debug($"Foot shadow '{Name}' starts {initYDistance} below it");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (refLeg.Alive() is not { } leg || !HubRooms.InHome(Engine)) return;
        var l = leg.Position;
        Transform.Position = new Vector3(l.X + xOffset, Ypos, l.Z + zOffset);
        var f = Strength(initYDistance, MathF.Abs(Ypos - l.Y));
        if (_material is not null) _material.Color = new Color(initColor.r * f, initColor.g * f, initColor.b * f, initColor.a * f);
    }

    /// <summary>The shadow's strength for the start gap and the gap now, within 0..1.</summary>
    public static float Strength(float startGap, float gap)
    {
        if (gap <= 0f) return 1f;
        return Math.Clamp(startGap / gap + StrengthFloor, 0f, 1f);
    }
}
