/*
 * Describes the coloring book's sounds as synthesis recipes, each a name with one or more layers
 * of tone or filtered noise. The constants are the keys by which Painter fetches clips from the
 * sound catalogue, and All ties each key to its recipe. Clicks and splashes are short one-offs,
 * while the three held-stroke sounds also set a LoopLength equal to their layers' duration, so a
 * repeat has no gap.
 */
using Vorna.Platform.Art;

namespace Vorna.Game.Coloring.Art;

/// <summary>
/// The coloring book's own sounds: the click, the fill splash, the undo, the clicks of the bucket, spray and marker,
/// and the three stroke sounds (spray hiss, marker squeak, brush swish), which loop while a stroke is held.
/// </summary>
public static class ColoringSounds
{
    /// <summary>
    /// Also the selection click of the brush, texture and eraser tools.
    /// </summary>
    public const string Click = "coloringClick";
    /// <summary>
    /// Painter sets this as the paint sound of the bucket, texture and eraser tools; its recipe has
    /// no LoopLength.
    /// </summary>
    public const string Paint = "coloringPaint";
    public const string UndoRedo = "coloringUndo";
    public const string BucketClick = "coloringBucketClick";
    public const string SprayClick = "coloringSprayClick";
    public const string MarkerClick = "coloringMarkerClick";
    public const string SprayPaint = "coloringSprayPaint";
    /// <summary>
    /// The tremolo of 14 per second makes 7 whole swings in the 0.5-second loop, so loudness meets
    /// itself at the seam. Change rate and length together.
    /// </summary>
    public const string MarkerPainting = "coloringMarkerPainting";
    /// <summary>
    /// Here 2.5 swings per second over 0.8 seconds give 2 whole swings per loop.
    /// </summary>
    public const string BrushPaint = "coloringBrushPaint";

    /// <summary>Every recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(Click,
        [
            new SoundLayer(Waveform.Sine, Glide.Sweep(1500f, 900f, 0.02f), 0f, 0.05f) { Envelope = Envelope.Pluck(0.045f) },
            SoundLayer.Noise(0f, 0.015f) with { HighPass = 2500f, Envelope = Envelope.Pluck(0.012f), Gain = 0.3f },
        ]),
        new(Paint,
        [
            SoundLayer.Noise(0f, 0.35f) with { LowPass = Glide.Sweep(3000f, 500f, 0.3f), HighPass = 150f, Envelope = new(0.005f, 0.3f, 0f, 0.04f) },
            new SoundLayer(Waveform.Sine, Glide.Sweep(300f, 120f, 0.2f), 0f, 0.22f) { Envelope = Envelope.Pluck(0.2f), Gain = 0.7f },
        ]),
        new(UndoRedo, [new SoundLayer(Waveform.Triangle, Glide.Sweep(900f, 450f, 0.12f), 0f, 0.14f) { Envelope = new(0.003f, 0.12f, 0.1f, 0.02f) }]),
        new(BucketClick,
        [
            new SoundLayer(Waveform.Sine, Glide.Sweep(500f, 260f, 0.06f), 0f, 0.09f) { Envelope = Envelope.Pluck(0.08f) },
            new SoundLayer(Waveform.Triangle, 1200f, 0f, 0.03f) { Envelope = Envelope.Pluck(0.025f), Gain = 0.3f },
        ]),
        new(SprayClick,
        [
            new SoundLayer(Waveform.Square, 1800f, 0f, 0.02f) { Envelope = Envelope.Pluck(0.018f), LowPass = 4000f, Gain = 0.4f },
            SoundLayer.Noise(0.02f, 0.12f) with { HighPass = 3000f, Envelope = new(0.005f, 0.1f, 0f, 0.01f), Gain = 0.6f },
        ]),
        new(MarkerClick, [new SoundLayer(Waveform.Triangle, Glide.Sweep(2400f, 1600f, 0.03f), 0f, 0.05f) { Envelope = Envelope.Pluck(0.045f) }]),
        new(SprayPaint, [SoundLayer.Noise(0f, 1f) with { HighPass = 2500f, LowPass = 9000f, Gain = 0.5f }]) { LoopLength = 1f, PeakDb = -12f },
        new(MarkerPainting,
        [
            new SoundLayer(Waveform.Triangle, 1300f, 0f, 0.5f) { TremoloRate = 14f, TremoloDepth = 0.7f, VibratoRate = 7f, VibratoDepth = 0.6f, Gain = 0.3f },
            SoundLayer.Noise(0f, 0.5f) with { HighPass = 1500f, LowPass = 5000f, TremoloRate = 14f, TremoloDepth = 0.5f, Gain = 0.5f },
        ]) { LoopLength = 0.5f, PeakDb = -14f },
        new(BrushPaint, [SoundLayer.Noise(0f, 0.8f) with { LowPass = 1800f, HighPass = 200f, TremoloRate = 2.5f, TremoloDepth = 0.6f }]) { LoopLength = 0.8f, PeakDb = -14f },
    ];
}
