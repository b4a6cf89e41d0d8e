namespace Kurokage.SoundGen.Dsp;

/// <summary>
/// Exponential and trigonometric functions built from IEEE additions, multiplications and divisions only.
/// The runtime's Math.Exp and Math.Sin call into the C library, whose last bits differ between platforms;
/// these give the same bits everywhere, which keeps the generated files byte-identical.
/// </summary>
public static class DetMath
{
    public const double Pi = 3.14159265358979323846;
    public const double TwoPi = 6.28318530717958647692;
    public const double Ln2 = 0.693147180559945309417;

    // Split constants (high parts with trailing zero bits) keep the range reductions exact for small multiples.
    private const double Ln2Hi = 6.93147180369123816490e-01;
    private const double Ln2Lo = 1.90821492927058770002e-10;
    private const double TwoPiHi = 6.28318530693650245668e+00;
    private const double TwoPiLo = 2.43084020260247689973e-10;
    private const double HalfPi = 1.57079632679489661923;

    public static double Exp(double x)
    {
        if (x < -700)
        {
            return 0;
        }

        if (x > 700)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "Exp overflows");
        }

        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2Hi - k * Ln2Lo;
        var term = 1.0;
        var sum = 1.0;
        for (var n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)k);
    }

    /// <summary>2 raised to <paramref name="x"/>.</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    /// <summary>Frequency ratio of an interval in semitones.</summary>
    public static double Semitones(double semitones) => Pow2(semitones / 12.0);

    public static double Sin(double x)
    {
        var k = Math.Round(x / TwoPi);
        var r = x - k * TwoPiHi - k * TwoPiLo;
        if (r > HalfPi)
        {
            r = Pi - r;
        }
        else if (r < -HalfPi)
        {
            r = -Pi - r;
        }

        var r2 = r * r;
        var term = r;
        var sum = r;
        for (var n = 3; n <= 23; n += 2)
        {
            term *= -r2 / ((n - 1) * n);
            sum += term;
        }

        return sum;
    }

    public static double Cos(double x) => Sin(x + HalfPi);

    public static double Tan(double x) => Sin(x) / Cos(x);

    /// <summary>Sine of a phase measured in whole turns.</summary>
    public static double SinTurns(double turns) => Sin(TwoPi * (turns - Math.Floor(turns)));

    /// <summary>Per-sample multiplier that makes a level fall by 60 dB over <paramref name="seconds"/>.</summary>
    public static double DecayPerSample(double seconds) =>
        seconds <= 0 ? 0 : Exp(-6.907755278982137 / (seconds * AudioFormat.SampleRate));
}
