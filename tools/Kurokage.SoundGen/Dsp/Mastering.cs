namespace Kurokage.SoundGen.Dsp;

/// <summary>Turns a rendered signal into the game's PCM: no DC, peak at the common level, 16-bit samples.</summary>
public static class Mastering
{
    /// <summary>Peak of every clip: −1.2 dBFS, under the −1 dBFS ceiling and the same for all clips.</summary>
    public const double PeakLevel = 0.8709635899560806;

    /// <summary>A one-shot: DC blocked, silent at both ends, normalised.</summary>
    public static short[] FinishOneShot(double[] signal)
    {
        var blocked = BlockDc(signal);
        FadeEdges(blocked, 0.001, 0.004);
        return ToPcm(blocked);
    }

    /// <summary>A loop already periodic in its length: zero mean (which keeps it periodic), normalised.</summary>
    public static short[] FinishLoop(double[] signal)
    {
        var sum = 0.0;
        foreach (var v in signal)
        {
            sum += v;
        }

        var mean = sum / signal.Length;
        var centred = new double[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            centred[i] = signal[i] - mean;
        }

        return ToPcm(centred);
    }

    /// <summary>
    /// Brings a mix to a common loudness: gain to the target RMS, then peaks above a knee are rounded off
    /// (sample by sample, so a periodic signal stays periodic). Tracks then match in level, not only in peak.
    /// </summary>
    public static double[] Level(double[] signal, double targetRms)
    {
        var sum = 0.0;
        foreach (var v in signal)
        {
            sum += v * v;
        }

        var rms = Math.Sqrt(sum / signal.Length);
        var gain = rms > 0 ? targetRms / rms : 0;
        const double knee = 0.7;
        var levelled = new double[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            var x = signal[i] * gain;
            var magnitude = Math.Abs(x);
            levelled[i] = magnitude <= knee ? x : Math.Sign(x) * (knee + (1 - knee) * Saturation.SoftClip((magnitude - knee) / (1 - knee)));
        }

        return levelled;
    }

    /// <summary>Adds whatever was rendered past <paramref name="loopLength"/> back onto the start of the loop.</summary>
    public static double[] FoldLoop(double[] rendered, int loopLength)
    {
        var loop = new double[loopLength];
        for (var i = 0; i < rendered.Length; i++)
        {
            loop[i % loopLength] += rendered[i];
        }

        return loop;
    }

    /// <summary>Drops the near-silent end of a decaying signal.</summary>
    public static double[] TrimTail(double[] signal, double threshold)
    {
        var peak = Peak(signal);
        var end = signal.Length;
        while (end > 1 && Math.Abs(signal[end - 1]) < peak * threshold)
        {
            end--;
        }

        return signal[..end];
    }

    public static double Peak(double[] signal)
    {
        var peak = 0.0;
        foreach (var v in signal)
        {
            peak = Math.Max(peak, Math.Abs(v));
        }

        return peak;
    }

    private static double[] BlockDc(double[] signal)
    {
        // One-pole high-pass near 16 Hz: removes offset without touching anything audible.
        const double pole = 0.9955;
        var output = new double[signal.Length];
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            previousOut = signal[i] - previousIn + pole * previousOut;
            previousIn = signal[i];
            output[i] = previousOut;
        }

        return output;
    }

    private static void FadeEdges(double[] signal, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(signal.Length, (int)(fadeInSeconds * AudioFormat.SampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            signal[i] *= (double)i / fadeIn;
        }

        var fadeOut = Math.Min(signal.Length, (int)(fadeOutSeconds * AudioFormat.SampleRate));
        for (var i = 0; i < fadeOut; i++)
        {
            signal[signal.Length - 1 - i] *= (double)i / fadeOut;
        }
    }

    private static short[] ToPcm(double[] signal)
    {
        var peak = Peak(signal);
        var scale = peak > 0 ? PeakLevel * short.MaxValue / peak : 0;
        var pcm = new short[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            pcm[i] = (short)Math.Round(signal[i] * scale);
        }

        return pcm;
    }
}
