namespace Kurokage.SoundGen.Dsp;

/// <summary>
/// Feedback delay with a darkening filter in the loop. For looping clips it runs over the buffer twice as a
/// circle, so the echoes of the loop's end sound at its beginning, as they do when the clip repeats.
/// </summary>
public sealed class Echo(int delaySamples, double feedback, double dampingHz)
{
    /// <summary>The echoes alone (without the dry input) of <paramref name="send"/>.</summary>
    public double[] Wet(double[] send, bool circular)
    {
        var line = new double[Math.Max(1, delaySamples)];
        var filter = new StateVariableFilter();
        filter.Tune(dampingHz, 0);
        var wet = new double[send.Length];
        var position = 0;
        for (var pass = circular ? 2 : 1; pass > 0; pass--)
        {
            for (var i = 0; i < send.Length; i++)
            {
                var delayed = filter.Process(line[position], FilterMode.LowPass);
                wet[i] = delayed;
                line[position] = send[i] + feedback * delayed;
                position = position + 1 == line.Length ? 0 : position + 1;
            }
        }

        return wet;
    }
}
