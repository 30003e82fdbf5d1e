using System.Numerics;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// Measures a recording the way an ear would judge it: loudness per slice, silent gaps, clicks
/// (a sample-to-sample jump that stands out from what the sound around it does) and the
/// dominant frequency.
/// </summary>
public static class SoundAnalyser
{
    /// <summary>Below this a slice counts as silence: far under anything the game plays.</summary>
    public const double SilenceDb = -60;

    /// <summary>A click is a 10-ms slice whose high-frequency energy is this much above the slices around it…</summary>
    public const double ClickRiseDb = 12;

    /// <summary>
    /// …and above this floor (the slice's high band, in dB full scale): where a step of about -62 dB
    /// full scale lands, far below the game's sounds but plainly heard in a quiet room.
    /// </summary>
    public const double ClickFloorDb = -76;

    private const double ClickSliceSeconds = 0.01;
    private const int ClickNeighbours = 10;

    /// <summary>
    /// The neighbours' level a click is measured against: a high share of them, so that the steep
    /// edge a low tone has in every period (every second or third slice) is not taken for a click.
    /// </summary>
    private const double ClickReference = 0.7;

    public static double Db(double rms) => 20 * Math.Log10(Math.Max(rms, 1e-10));

    /// <summary>Loudness of each whole slice, in dB full scale (RMS).</summary>
    public static double[] SliceDb(Recording r, double sliceSeconds = 0.01)
    {
        int n = Math.Max(1, (int)(sliceSeconds * r.Rate));
        var levels = new double[r.Samples.Length / n];
        for (int s = 0; s < levels.Length; s++)
        {
            double sum = 0;
            for (int i = s * n; i < (s + 1) * n; i++) sum += r.Samples[i] * (double)r.Samples[i];
            levels[s] = Db(Math.Sqrt(sum / n));
        }
        return levels;
    }

    public static double LoudnessDb(Recording r)
    {
        if (r.Samples.Length == 0) return Db(0);
        double sum = 0;
        foreach (var s in r.Samples) sum += s * (double)s;
        return Db(Math.Sqrt(sum / r.Samples.Length));
    }

    public static int SilentSlices(Recording r, double sliceSeconds = 0.01) => SliceDb(r, sliceSeconds).Count(db => db < SilenceDb);

    /// <summary>The longest stretch of silence, in seconds (measured in 5 ms slices).</summary>
    public static double LongestGap(Recording r, double sliceSeconds = 0.005)
    {
        int run = 0, longest = 0;
        foreach (var db in SliceDb(r, sliceSeconds))
        {
            run = db < SilenceDb ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest * sliceSeconds;
    }

    /// <summary>
    /// Times (seconds) of clicks. A jump between samples (a sound that starts or stops without a fade,
    /// a cut in a waveform) spreads energy over all frequencies at once, so a click shows as a sudden
    /// burst in the signal's high band (its fourth difference, which leaves a tone at 1.3 kHz 60 dB
    /// down and one at 10 kHz untouched, so a new high note is no burst): a 10-ms slice far louder there than most of the 100 ms either side. Smooth notes, their
    /// envelopes, steady noise and the periods of a low tone never do that. Neighbouring click slices
    /// count once.
    /// </summary>
    public static List<double> Clicks(Recording r)
    {
        var x = r.Samples;
        int slice = Math.Max(4, (int)(ClickSliceSeconds * r.Rate));
        int slices = x.Length / slice;
        var high = new double[slices];
        for (int s = 0; s < slices; s++)
        {
            double sum = 0;
            for (int i = Math.Max(4, s * slice); i < (s + 1) * slice; i++)
            {
                double band = x[i] - 4.0 * x[i - 1] + 6.0 * x[i - 2] - 4.0 * x[i - 3] + x[i - 4];
                sum += band * band;
            }
            high[s] = Db(Math.Sqrt(sum / slice));
        }
        var clicks = new List<double>();
        var around = new List<double>(2 * ClickNeighbours);
        bool inClick = false;
        for (int s = 0; s < slices; s++)
        {
            around.Clear();
            for (int k = Math.Max(0, s - ClickNeighbours); k <= Math.Min(slices - 1, s + ClickNeighbours); k++)
                if (Math.Abs(k - s) > 1) around.Add(high[k]);
            around.Sort();
            double reference = around.Count == 0 ? ClickFloorDb : around[(int)(ClickReference * (around.Count - 1))];
            bool click = high[s] > ClickFloorDb && high[s] > reference + ClickRiseDb;
            if (click && !inClick) clicks.Add(s * slice / (double)r.Rate);
            inClick = click;
        }
        return clicks;
    }

    public static double ClicksPerSecond(Recording r) => r.Seconds <= 0 ? 0 : Clicks(r).Count / r.Seconds;

    /// <summary>The strongest frequency between <paramref name="minHz"/> and <paramref name="maxHz"/> (Hann window, up to 16384 samples from the middle).</summary>
    public static double DominantHz(Recording r, double minHz = 20, double maxHz = 8000)
    {
        var spectrum = Spectrum(r, out int size);
        double binHz = r.Rate / (double)size;
        int lo = Math.Max(1, (int)(minHz / binHz)), hi = Math.Min(size / 2 - 2, (int)(maxHz / binHz));
        int best = lo;
        for (int k = lo; k <= hi; k++)
            if (spectrum[k] > spectrum[best]) best = k;
        // A parabola through the peak and its neighbours places it between bins.
        double l = Math.Log(spectrum[best - 1] + 1e-12), c = Math.Log(spectrum[best] + 1e-12), h = Math.Log(spectrum[best + 1] + 1e-12);
        double denominator = l - 2 * c + h;
        double shift = Math.Abs(denominator) < 1e-12 ? 0 : 0.5 * (l - h) / denominator;
        return (best + shift) * binHz;
    }

    /// <summary>The share of the recording's energy that lies between two frequencies, in dB (0 means all of it).</summary>
    public static double BandShareDb(Recording r, double loHz, double hiHz)
    {
        var spectrum = Spectrum(r, out int size);
        double binHz = r.Rate / (double)size;
        double band = 0, all = 0;
        for (int k = 1; k < size / 2; k++)
        {
            double e = spectrum[k] * spectrum[k];
            all += e;
            if (k * binHz >= loHz && k * binHz <= hiHz) band += e;
        }
        return 10 * Math.Log10(Math.Max(band, 1e-20) / Math.Max(all, 1e-20));
    }

    /// <summary>Magnitudes of a Hann-windowed FFT over the middle of the recording (zero-padded to a power of two).</summary>
    private static double[] Spectrum(Recording r, out int size)
    {
        int take = Math.Min(r.Samples.Length, 16384);
        size = 1;
        while (size < Math.Max(take, 256)) size <<= 1;
        int start = (r.Samples.Length - take) / 2;
        var data = new Complex[size];
        for (int i = 0; i < take; i++)
        {
            double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Math.Max(1, take - 1));
            data[i] = r.Samples[start + i] * hann;
        }
        Fft(data);
        var magnitudes = new double[size];
        for (int k = 0; k < size; k++) magnitudes[k] = data[k].Magnitude;
        return magnitudes;
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
