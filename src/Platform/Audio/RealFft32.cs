using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorna.Platform.Audio;

/// <summary>
/// Forward and inverse transforms of a real signal of a power-of-two size, with the conventions of NWaves'
/// <c>RealFft</c>: <see cref="Direct"/> gives bins 0..n/2 unscaled, <see cref="Inverse"/> gives n times the signal.
/// </summary>
/// <remarks>
/// The signal's even and odd samples are packed into one complex signal of half the size, transformed by an
/// iterative radix-2 transform whose twiddles are stored stage by stage (each stage reads its own contiguous run, so
/// the wider stages run a vector of butterflies at a time), and split into the real signal's spectrum. Every buffer is made with the transform; transforming never allocates.
/// Made for the pitch shifter, whose frames it transforms several times per audio block.
/// </remarks>
internal sealed class RealFft32
{
    private readonly int _size;
    private readonly int _half;
    private readonly float[] _re;
    private readonly float[] _im;
    private readonly int[] _swaps;
    private readonly float[] _stageCos;
    private readonly float[] _stageSin;
    private readonly float[] _splitCos;
    private readonly float[] _splitSin;

    /// <summary>A transform of <paramref name="size"/> samples (a power of two, at least 4).</summary>
    public RealFft32(int size)
    {
        if (size < 4 || (size & (size - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(size), size, "The transform size must be a power of two of at least 4.");
        _size = size;
        var m = _half = size / 2;
        _re = new float[m];
        _im = new float[m];

        var swaps = new List<int>();
        var bits = System.Numerics.BitOperations.Log2((uint)m);
        for (var i = 0; i < m; i++)
        {
            var j = (int)(ReverseBits((uint)i) >> (32 - bits));
            if (bits == 0) j = 0;
            if (j > i)
            {
                swaps.Add(i);
                swaps.Add(j);
            }
        }
        _swaps = [.. swaps];

        // Stage of span s (2, 4, .. m) keeps its s/2 twiddles e^(-2 pi i j / s) at offset s/2 - 1.
        _stageCos = new float[Math.Max(1, m - 1)];
        _stageSin = new float[Math.Max(1, m - 1)];
        for (var span = 2; span <= m; span <<= 1)
        {
            for (var j = 0; j < span / 2; j++)
            {
                var angle = -2.0 * Math.PI * j / span;
                _stageCos[span / 2 - 1 + j] = (float)Math.Cos(angle);
                _stageSin[span / 2 - 1 + j] = (float)Math.Sin(angle);
            }
        }

        _splitCos = new float[m + 1];
        _splitSin = new float[m + 1];
        for (var k = 0; k <= m; k++)
        {
            var angle = -2.0 * Math.PI * k / size;
            _splitCos[k] = (float)Math.Cos(angle);
            _splitSin[k] = (float)Math.Sin(angle);
        }
    }

    /// <summary>The spectrum of <paramref name="input"/> (size samples) into bins 0..size/2 of re and im.</summary>
    public void Direct(ReadOnlySpan<float> input, Span<float> re, Span<float> im)
    {
        var m = _half;
        if (input.Length < _size || re.Length < m + 1 || im.Length < m + 1)
            throw new ArgumentException($"A transform of {_size} needs {_size} samples and {m + 1} bins.");
        var zr = _re;
        var zi = _im;
        for (var i = 0; i < m; i++)
        {
            zr[i] = input[2 * i];
            zi[i] = input[2 * i + 1];
        }
        Transform(forward: true);

        // X[k] = E[k] + W^k O[k], with E and O the spectra of the even and odd samples read off the packed one.
        var cos = _splitCos;
        var sin = _splitSin;
        for (var k = 0; k <= m; k++)
        {
            var a = k == m ? 0 : k;
            var b = k == 0 ? 0 : m - k;
            float ar = zr[a], ai = zi[a], br = zr[b], bi = -zi[b];
            var er = 0.5f * (ar + br);
            var ei = 0.5f * (ai + bi);
            // O = (Z[k] - conj Z[m-k]) / 2i
            var or = 0.5f * (ai - bi);
            var oi = -0.5f * (ar - br);
            re[k] = er + cos[k] * or - sin[k] * oi;
            im[k] = ei + cos[k] * oi + sin[k] * or;
        }
    }

    /// <summary>The signal (times size) of the spectrum in bins 0..size/2 of re and im, into <paramref name="output"/>.</summary>
    public void Inverse(ReadOnlySpan<float> re, ReadOnlySpan<float> im, Span<float> output)
    {
        var m = _half;
        if (output.Length < _size || re.Length < m + 1 || im.Length < m + 1)
            throw new ArgumentException($"A transform of {_size} needs {m + 1} bins and room for {_size} samples.");
        var zr = _re;
        var zi = _im;
        var cos = _splitCos;
        var sin = _splitSin;
        // Z[k] = (X[k] + conj X[m-k]) + i (X[k] - conj X[m-k]) W^-k, whose inverse is size times the packed signal.
        for (var k = 0; k < m; k++)
        {
            float xr = re[k], xi = im[k], yr = re[m - k], yi = -im[m - k];
            var er = xr + yr;
            var ei = xi + yi;
            var dr = xr - yr;
            var di = xi - yi;
            // (dr + i di) * conj(W^k)
            var or = dr * cos[k] + di * sin[k];
            var oi = di * cos[k] - dr * sin[k];
            zr[k] = er - oi;
            zi[k] = ei + or;
        }
        Transform(forward: false);
        for (var i = 0; i < m; i++)
        {
            output[2 * i] = zr[i];
            output[2 * i + 1] = zi[i];
        }
    }

    private void Transform(bool forward)
    {
        var zr = _re;
        var zi = _im;
        var swaps = _swaps;
        for (var s = 0; s < swaps.Length; s += 2)
        {
            int i = swaps[s], j = swaps[s + 1];
            (zr[i], zr[j]) = (zr[j], zr[i]);
            (zi[i], zi[j]) = (zi[j], zi[i]);
        }
        var m = _half;
        var sign = forward ? 1f : -1f;

        // The first span has the twiddle 1 only.
        for (var a = 0; a < m; a += 2)
        {
            float tr = zr[a + 1], ti = zi[a + 1];
            zr[a + 1] = zr[a] - tr;
            zi[a + 1] = zi[a] - ti;
            zr[a] += tr;
            zi[a] += ti;
        }

        var width = Vector<float>.Count;
        ref var r0 = ref MemoryMarshal.GetArrayDataReference(zr);
        ref var i0 = ref MemoryMarshal.GetArrayDataReference(zi);
        ref var c0 = ref MemoryMarshal.GetArrayDataReference(_stageCos);
        ref var s0 = ref MemoryMarshal.GetArrayDataReference(_stageSin);
        for (var span = 4; span <= m; span <<= 1)
        {
            var half = span >> 1;
            var twiddles = half - 1;
            if (Vector.IsHardwareAccelerated && half >= width)
            {
                // Butterflies of a span read their operands and twiddles in contiguous runs: a vector at a time.
                var vsign = new Vector<float>(sign);
                for (var start = 0; start < m; start += span)
                {
                    for (var j = 0; j < half; j += width)
                    {
                        var a = (nuint)(start + j);
                        var b = a + (nuint)half;
                        var c = Vector.LoadUnsafe(ref c0, (nuint)(twiddles + j));
                        var sn = vsign * Vector.LoadUnsafe(ref s0, (nuint)(twiddles + j));
                        var br = Vector.LoadUnsafe(ref r0, b);
                        var bi = Vector.LoadUnsafe(ref i0, b);
                        var ar = Vector.LoadUnsafe(ref r0, a);
                        var ai = Vector.LoadUnsafe(ref i0, a);
                        var tr = c * br - sn * bi;
                        var ti = c * bi + sn * br;
                        (ar - tr).StoreUnsafe(ref r0, b);
                        (ai - ti).StoreUnsafe(ref i0, b);
                        (ar + tr).StoreUnsafe(ref r0, a);
                        (ai + ti).StoreUnsafe(ref i0, a);
                    }
                }
                continue;
            }
            for (var start = 0; start < m; start += span)
            {
                for (var j = 0; j < half; j++)
                {
                    var a = start + j;
                    var b = a + half;
                    var c = _stageCos[twiddles + j];
                    var sn = sign * _stageSin[twiddles + j];
                    var tr = c * zr[b] - sn * zi[b];
                    var ti = c * zi[b] + sn * zr[b];
                    zr[b] = zr[a] - tr;
                    zi[b] = zi[a] - ti;
                    zr[a] += tr;
                    zi[a] += ti;
                }
            }
        }
    }

    private static uint ReverseBits(uint v)
    {
        v = ((v >> 1) & 0x55555555u) | ((v & 0x55555555u) << 1);
        v = ((v >> 2) & 0x33333333u) | ((v & 0x33333333u) << 2);
        v = ((v >> 4) & 0x0F0F0F0Fu) | ((v & 0x0F0F0F0Fu) << 4);
        v = ((v >> 8) & 0x00FF00FFu) | ((v & 0x00FF00FFu) << 8);
        return (v >> 16) | (v << 16);
    }
}
