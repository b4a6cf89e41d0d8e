namespace Kurokage.SoundGen.Dsp;

public static class Saturation
{
    /// <summary>Rational approximation of tanh: smooth, odd, reaches ±1 at ±3 and stays there.</summary>
    public static double SoftClip(double x)
    {
        if (x >= 3.0)
        {
            return 1.0;
        }

        if (x <= -3.0)
        {
            return -1.0;
        }

        var x2 = x * x;
        return x * (27.0 + x2) / (27.0 + 9.0 * x2);
    }
}
