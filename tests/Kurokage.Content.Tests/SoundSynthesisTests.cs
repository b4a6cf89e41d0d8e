/*
 * Tests the building blocks of the sound generator without making any files: DetMath against the
 * runtime's Math, the step pattern of a scale, and the sequencer's refusal of bad patterns.
 */
using Kurokage.SoundGen.Dsp;
using Kurokage.SoundGen.Music;

namespace Kurokage.Content.Tests;

public sealed class SoundSynthesisTests
{
    /// <summary>
    /// The ratio is compared with 1, so the tolerance is relative; Exp(88) is about 1.7e38, where
    /// an absolute one would mean nothing.
    /// </summary>
    [Theory]
    [InlineData(-30.25)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(0.3466)]
    [InlineData(5.7)]
    [InlineData(88)]
    public void ExpMatchesTheRuntimeToRoundingError(double x) =>
        Assert.Equal(1.0, DetMath.Exp(x) / Math.Exp(x), 1e-14);

    /// <summary>
    /// The tolerance is absolute here because sine and cosine pass through zero, where a ratio is
    /// unstable.
    /// </summary>
    [Theory]
    [InlineData(-100)]
    [InlineData(-3.3)]
    [InlineData(0)]
    [InlineData(1.5707963267948966)]
    [InlineData(2.5)]
    [InlineData(40)]
    [InlineData(1000.1)]
    public void SinAndCosMatchTheRuntimeToRoundingError(double x)
    {
        Assert.Equal(Math.Sin(x), DetMath.Sin(x), 1e-12);
        Assert.Equal(Math.Cos(x), DetMath.Cos(x), 1e-12);
    }

    /// <summary>
    /// Five degrees make an octave, so degree 5 is 12 semitones. Degree -1 is degree 4 an octave
    /// lower: 8 - 12 = -4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(7, 17)]
    [InlineData(-1, -4)]
    [InlineData(-6, -16)]
    public void InModeDegreesClimbThroughOctaves(int degree, int semitones) =>
        Assert.Equal(semitones, Scale.In.Semitones(degree));

    /// <summary>
    /// Each row breaks one thing and leaves the rest well formed, so the message can only come from
    /// that fault.
    /// </summary>
    [Theory]
    [InlineData("1 - - - -", "lead", "k . . .", "do not divide")]
    [InlineData("1 6 . .", "lead", "k . . .", "not a scale degree")]
    [InlineData("1 3\" . .", "lead", "k . . .", "bad octave mark")]
    [InlineData("1 . . .", "missing", "k . . .", "no pattern 'missing'")]
    [InlineData("1 . . .", "lead", "k z . .", "unknown drum 'z'")]
    public void SequencerRejectsMalformedPatterns(string lead, string leadPart, string drums, string problem)
    {
        var song = new Song
        {
            Name = "Test",
            Bpm = 120,
            Scale = Scale.Yo,
            Root = 60,
            Channels = [new Channel { Instrument = Instruments.Pluck }, new Channel()],
            Patterns = new() { ["lead"] = lead, ["drums"] = drums },
            Sections = [new Section("A", 1, [leadPart, "drums"])],
            Order = "A",
        };
        var error = Assert.Throws<FormatException>(() => Sequencer.Events(song));
        Assert.Contains(problem, error.Message);
    }
}
