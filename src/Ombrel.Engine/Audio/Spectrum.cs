/*
 * Turns a stretch of samples into the strength of each frequency. Measure weights the samples by a
 * window, hands them to Transform as complex values, and scales the lower half of the result into
 * the caller's bins. The working array is rented for the call, so nothing is kept between calls.
 */
using System.Buffers;

namespace Ombrel.Engine;

public enum SpectrumWindow { Rectangular, Hann, Hamming, Blackman, BlackmanHarris }

/// <summary>Measures how strong each frequency is in a stretch of samples.</summary>
internal static class Spectrum
{
    public static void Measure(float[] samples, int start, Span<float> bins, SpectrumWindow window, float gain)
    {
        if (!BitOperations.IsPow2(bins.Length)) throw new ArgumentException("The number of bins must be a power of two.", nameof(bins));
        // A real signal's transform mirrors itself in its upper half, so 512 bins need 1024
        // samples.
        var count = 2 * bins.Length;
        var rented = ArrayPool<Complex>.Shared.Rent(count);
        var values = rented.AsSpan(0, count);
        // The index wraps, so a stretch that runs past the clip's end goes on from its start.
        for (var i = 0; i < count; i++) values[i] = samples[(start + i) % samples.Length] * Weight(window, Math.Tau * i / count);
        Transform(values);
        for (var i = 0; i < bins.Length; i++) bins[i] = gain * (float)values[i].Magnitude / bins.Length;
        ArrayPool<Complex>.Shared.Return(rented);
    }

    private static double Weight(SpectrumWindow window, double angle) => window switch
    {
        SpectrumWindow.Hann => 0.5 - 0.5 * Math.Cos(angle),
        SpectrumWindow.Hamming => 0.54 - 0.46 * Math.Cos(angle),
        SpectrumWindow.Blackman => 0.42 - 0.5 * Math.Cos(angle) + 0.08 * Math.Cos(2 * angle),
        SpectrumWindow.BlackmanHarris => 0.35875 - 0.48829 * Math.Cos(angle) + 0.14128 * Math.Cos(2 * angle) - 0.01168 * Math.Cos(3 * angle),
        _ => 1d,
    };

    /// <summary>The fast Fourier transform, in place.</summary>
    private static void Transform(Span<Complex> values)
    {
        // Puts the values in bit-reversed order, which the passes below need. The counter carries
        // from the top bit down: for 8 values it runs 4, 2, 6, 1, 5, 3, 7, and the test below
        // swaps each pair once.
        for (int i = 1, reversed = 0; i < values.Length; i++)
        {
            var bit = values.Length >> 1;
            for (; (reversed & bit) != 0; bit >>= 1) reversed ^= bit;
            reversed ^= bit;
            if (i < reversed) (values[i], values[reversed]) = (values[reversed], values[i]);
        }

        // Each pass joins pairs of transforms of half values into one of twice the length.
        for (var half = 1; half < values.Length; half *= 2)
        {
            for (var k = 0; k < half; k++)
            {
                var turn = Complex.FromPolarCoordinates(1d, -Math.PI * k / half);
                for (var i = k; i < values.Length; i += 2 * half)
                {
                    var odd = values[i + half] * turn;
                    (values[i], values[i + half]) = (values[i] + odd, values[i] - odd);
                }
            }
        }
    }
}
