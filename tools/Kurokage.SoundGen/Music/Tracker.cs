using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Music;

/// <summary>
/// Renders a song. A looping song is rendered past its end until the last notes and echoes have died, and
/// that overhang is folded onto the beginning: the loop then starts with exactly the tails it is heard with
/// when it repeats, and its last sample runs on into its first.
/// </summary>
public static class Tracker
{
    private const double EchoTailSeconds = 3;

    // Loudness every song is levelled to before its peak is normalised.
    private const double MixRms = 0.2;

    public static double[] Render(Song song)
    {
        var events = Sequencer.Events(song);
        var loopLength = Sequencer.SampleAt(song, Sequencer.TotalSteps(song));
        var end = loopLength;
        foreach (var note in events)
        {
            end = Math.Max(end, note.Start + Voice.Length(note));
        }

        if (!song.Loops)
        {
            end += (long)(EchoTailSeconds * AudioFormat.SampleRate);
        }

        var dry = new double[end];
        var send = new double[end];
        var channelMix = new double[end];
        for (var c = 0; c < song.Channels.Length; c++)
        {
            Array.Clear(channelMix);
            for (var e = 0; e < events.Count; e++)
            {
                if (events[e].Channel == c)
                {
                    Voice.Render(events[e], channelMix, song.Seed * 1_000_003UL + (ulong)e);
                }
            }

            var channel = song.Channels[c];
            for (var i = 0; i < end; i++)
            {
                dry[i] += channelMix[i] * channel.Volume;
                send[i] += channelMix[i] * channel.Volume * channel.Echo;
            }
        }

        if (song.Loops)
        {
            dry = Mastering.FoldLoop(dry, (int)loopLength);
            send = Mastering.FoldLoop(send, (int)loopLength);
        }

        var delay = (int)Sequencer.SampleAt(song, song.Echo.DelaySteps * 2) / 2;
        var wet = new Echo(delay, song.Echo.Feedback, song.Echo.DampingHz).Wet(send, song.Loops);
        for (var i = 0; i < dry.Length; i++)
        {
            dry[i] += wet[i];
        }

        var levelled = Mastering.Level(dry, MixRms);
        return song.Loops ? levelled : Mastering.TrimTail(levelled, 0.001);
    }
}
