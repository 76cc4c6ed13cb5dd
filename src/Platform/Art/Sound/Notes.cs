namespace Vorna.Platform.Art;

/// <summary>Musical helpers for writing recipes: note pitches and runs of notes.</summary>
public static class Notes
{
    /// <summary>Frequency in Hz of a MIDI note (69 is A 440 Hz; 60 is middle C).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>
    /// A run of notes, one every <paramref name="step"/> seconds from <paramref name="start"/>, each lasting
    /// <paramref name="length"/> seconds, on the given MIDI notes; <paramref name="shape"/> may adjust each note
    /// (its index is passed) to add filters, vibrato or a different envelope.
    /// </summary>
    public static IEnumerable<SoundLayer> Run(Waveform wave, IEnumerable<float> midiNotes, float start, float step, float length, Envelope envelope, float gain = 1f, Func<SoundLayer, int, SoundLayer>? shape = null)
    {
        ArgumentNullException.ThrowIfNull(midiNotes);
        var i = 0;
        foreach (var note in midiNotes)
        {
            var layer = new SoundLayer(wave, Hz(note), start + i * step, length) { Envelope = envelope, Gain = gain };
            yield return shape is null ? layer : shape(layer, i);
            i++;
        }
    }
}
