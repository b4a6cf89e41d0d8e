/*
 * Flattens a song into one row of steps per channel, then walks each row to produce notes with
 * sample positions. Events calls Timeline, which expands the order into sections and their
 * patterns, and hands each row to AddMelody or AddDrums. Both place notes through SampleAt, so all
 * channels share one swung grid. One random generator serves all channels in turn, which makes the
 * result repeatable for a seed but dependent on channel order. Events come out grouped by channel,
 * not sorted by start. Malformed song text throws FormatException.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Music;

/// <summary>Reads a song's order, sections and patterns into timed note events.</summary>
public static class Sequencer
{
    /// <summary>
    /// A section counts once for each time the order names it, so the sum equals the length of
    /// every row built by Timeline.
    /// </summary>
    public static int TotalSteps(Song song)
    {
        var steps = 0;
        foreach (var name in SectionNames(song))
        {
            steps += FindSection(song, name).Bars * song.StepsPerBar;
        }

        return steps;
    }

    /// <summary>First sample of a step; odd steps are pushed late by the swing.</summary>
    public static long SampleAt(Song song, int step)
    {
        var stepsPerMinute = (long)song.Bpm * song.StepsPerBeat;
        // Multiplies before dividing and always counts from step 0, so the truncation of one step
        // never adds up over the song. The 60L keeps the product in 64 bits.
        var onGrid = step * 60L * AudioFormat.SampleRate / stepsPerMinute;
        return step % 2 == 1 ? onGrid + (long)(song.Swing * 60.0 * AudioFormat.SampleRate / stepsPerMinute) : onGrid;
    }

    public static List<NoteEvent> Events(Song song)
    {
        var timeline = Timeline(song);
        var events = new List<NoteEvent>();
        // Velocities are drawn channel by channel from this one generator, so adding a note to an
        // early channel changes the velocities of all later ones.
        var rng = new Rng(song.Seed);
        for (var c = 0; c < song.Channels.Length; c++)
        {
            if (song.Channels[c].Instrument is { } instrument)
            {
                AddMelody(song, c, instrument, timeline[c], rng, events);
            }
            else
            {
                AddDrums(song, c, timeline[c], rng, events);
            }
        }

        return events;
    }

    /// <summary>
    /// A note's length is known only when something ends it, so notes wait in held until a step
    /// other than "-" arrives. For "1 - - ." the note starts at step 0 and its gate runs to the
    /// start of step 3.
    /// </summary>
    private static void AddMelody(Song song, int channel, Instrument instrument, Step[] steps, Rng rng, List<NoteEvent> events)
    {
        var held = new List<(int Step, double Hz, double Glide, double Velocity)>();
        var previousMidi = 0;
        // Runs one step past the end: the extra pass has a null token, which flushes notes still
        // held when the song finishes.
        for (var s = 0; s <= steps.Length; s++)
        {
            var token = s < steps.Length ? steps[s].Token : null;
            if (token == "-")
            {
                continue;
            }

            foreach (var note in held)
            {
                var start = SampleAt(song, note.Step);
                events.Add(new NoteEvent(channel, instrument, start, SampleAt(song, s) - start, note.Hz, note.Glide, note.Velocity));
            }

            held.Clear();
            if (token is null or ".")
            {
                continue;
            }

            var first = true;
            foreach (var part in token.Split('+'))
            {
                var glides = part.EndsWith('~');
                var midi = Midi(song, song.Channels[channel], glides ? part[..^1] : part, steps[s].Transpose);
                // Positive when the previous note was higher. With root 48, hirajoshi and channel
                // octave 1, "1'" is 72 and a following "5~" is 68, so the glide is 4. Rests do not
                // reset previousMidi, so a glide can reach back across silence.
                var glide = glides && previousMidi > 0 ? previousMidi - midi : 0;
                held.Add((s, Hz(midi), glide, 0.9 + 0.1 * rng.NextDouble()));
                if (first)
                {
                    previousMidi = midi;
                    first = false;
                }
            }
        }
    }

    private static void AddDrums(Song song, int channel, Step[] steps, Rng rng, List<NoteEvent> events)
    {
        for (var s = 0; s < steps.Length; s++)
        {
            var token = steps[s].Token;
            // A hold means nothing to a drum, whose gate comes from its instrument, so "-" is
            // skipped like a rest.
            if (token is null or "." or "-")
            {
                continue;
            }

            foreach (var part in token.Split('+'))
            {
                if (part.Length != 1)
                {
                    throw new FormatException($"{song.Name}: drum step '{token}' is not letters joined by +");
                }

                var drum = DrumKit.For(part[0]);
                var gate = (long)(drum.HitLength * AudioFormat.SampleRate);
                var velocity = DrumKit.VelocityOf(part[0]) * (0.95 + 0.05 * rng.NextDouble());
                events.Add(new NoteEvent(channel, drum, SampleAt(song, s), gate, drum.FixedHz, 0, velocity));
            }
        }
    }

    /// <summary>
    /// The transpose is added to the degree before the scale lookup, so a moved melody stays in the
    /// mode. In hirajoshi with root 48 and channel octave 1, "5," moved by 2 becomes zero-based
    /// degree 6, 14 semitones, and the comma brings the octave to 0: MIDI 62.
    /// </summary>
    private static int Midi(Song song, Channel channel, string note, int transpose)
    {
        if (note.Length == 0 || note[0] < '1' || note[0] > '5')
        {
            throw new FormatException($"{song.Name}: '{note}' is not a scale degree 1-5");
        }

        var octave = channel.Octave;
        foreach (var mark in note[1..])
        {
            octave += mark switch
            {
                '\'' => 1,
                ',' => -1,
                _ => throw new FormatException($"{song.Name}: bad octave mark in '{note}'"),
            };
        }

        return song.Root + song.Scale.Semitones(note[0] - '1' + transpose) + 12 * octave;
    }

    /// <summary>
    /// MIDI note 69 is the A at 440 Hz.
    /// </summary>
    private static double Hz(int midi) => 440.0 * DetMath.Semitones(midi - 69);

    /// <summary>
    /// A null Token marks a channel that is silent for the section.
    /// </summary>
    private readonly record struct Step(string? Token, int Transpose);

    /// <summary>
    /// Indexed by channel, then step. Every section adds the same number of steps to each row,
    /// silent ones included, so an index means the same moment in all channels.
    /// </summary>
    private static Step[][] Timeline(Song song)
    {
        var timeline = new List<Step>[song.Channels.Length];
        for (var c = 0; c < timeline.Length; c++)
        {
            timeline[c] = [];
        }

        foreach (var name in SectionNames(song))
        {
            var section = FindSection(song, name);
            if (section.Parts.Length != song.Channels.Length)
            {
                throw new FormatException($"{song.Name} section {name}: {section.Parts.Length} parts for {song.Channels.Length} channels");
            }

            var sectionSteps = section.Bars * song.StepsPerBar;
            for (var c = 0; c < song.Channels.Length; c++)
            {
                var tokens = new List<string>();
                foreach (var pattern in section.Parts[c].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (!song.Patterns.TryGetValue(pattern, out var text))
                    {
                        throw new FormatException($"{song.Name} section {name}: no pattern '{pattern}'");
                    }

                    tokens.AddRange(Tokens(text));
                }

                // Parts must repeat a whole number of times: 32 steps fill a 64-step section
                // twice, while 48, or anything longer than the section, throws.
                if (tokens.Count > 0 && sectionSteps % tokens.Count != 0)
                {
                    throw new FormatException(
                        $"{song.Name} section {name} channel {c}: {tokens.Count} steps do not divide {sectionSteps}");
                }

                for (var s = 0; s < sectionSteps; s++)
                {
                    timeline[c].Add(new Step(tokens.Count > 0 ? tokens[s % tokens.Count] : null, section.Transpose));
                }
            }
        }

        var result = new Step[timeline.Length][];
        for (var c = 0; c < timeline.Length; c++)
        {
            result[c] = [.. timeline[c]];
        }

        return result;
    }

    private static IEnumerable<string> Tokens(string pattern)
    {
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token != "|")
            {
                yield return token;
            }
        }
    }

    private static string[] SectionNames(Song song) => song.Order.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Names match exactly, case included, and the first match wins.
    /// </summary>
    private static Section FindSection(Song song, string name)
    {
        foreach (var section in song.Sections)
        {
            if (section.Name == name)
            {
                return section;
            }
        }

        throw new FormatException($"{song.Name}: order names unknown section '{name}'");
    }
}
