/*
 * Converts pattern text to note events whose steps count from the start of the song, so a note can
 * be held over a bar line. Parse walks the bars in order and keeps at most one note open, because
 * a note's length is known only once the dashes after it stop. Hit reads the strength of a drum or
 * chord step and ParseMelodic the pitch and accent of a melody step; both throw FormatException on
 * text they don't know.
 */
namespace SoundGen.Sequencing;

/// <summary>Turns a track's bar patterns into timed note events.</summary>
public static class Patterns
{
    public static List<StepEvent> Parse(Song song, Track track)
    {
        var events = new List<StepEvent>();
        int chordSize = song.Sevenths ? 4 : 3;
        StepEvent? open = null;

        void Close()
        {
            // Does nothing when no note is open, so it can run before each new step and once more
            // at the end.
            if (open is { } e)
            {
                events.Add(e);
                open = null;
            }
        }

        for (int bar = 0; bar < song.Bars; bar++)
        {
            // Patterns and chords cycle separately: with four chords, bar index 5 takes entry 1.
            // Neither list may be empty, or the remainder divides by zero.
            string pattern = track.Bars[bar % track.Bars.Length];
            int chord = song.Chords[bar % song.Chords.Length];
            string[] tokens = track.Kind == TrackKind.Melody
                ? pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                : pattern.Where(c => !char.IsWhiteSpace(c)).Select(c => c.ToString()).ToArray();
            if (tokens.Length != Song.StepsPerBar)
            {
                throw new FormatException(
                    $"{song.Name}/{track.Name} bar {bar + 1}: {tokens.Length} steps, expected {Song.StepsPerBar}: \"{pattern}\"");
            }
            for (int i = 0; i < tokens.Length; i++)
            {
                int step = bar * Song.StepsPerBar + i;
                string tok = tokens[i];
                if (tok == "-")
                {
                    // A dash after a rest, or before the first note, has nothing to extend and is
                    // ignored.
                    if (open is { } e)
                    {
                        open = e with { Length = e.Length + 1 };
                    }
                    continue;
                }
                Close();
                if (tok == ".")
                {
                    continue;
                }
                open = track.Kind switch
                {
                    TrackKind.Melody => ParseMelodic(song, track, tok, chord, chordSize, step),
                    TrackKind.Chord => new StepEvent(step, 1,
                        track.Voicing.Select(v => song.Key.ChordTone(chord, v, chordSize) + track.Octave).ToArray(),
                        Hit(tok, song, track)),
                    _ => new StepEvent(step, 1, [track.Octave], Hit(tok, song, track)),
                };
            }
        }
        // Stores a note held to the last step; it isn't carried round to the loop's start.
        Close();
        return events;
    }

    private static double Hit(string tok, Song song, Track track) => tok switch
    {
        "x" => 0.8,
        "X" => 1.0,
        "o" => 0.45,
        _ => throw new FormatException($"{song.Name}/{track.Name}: unknown step '{tok}'"),
    };

    private static StepEvent ParseMelodic(Song song, Track track, string tok, int chord, int chordSize, int step)
    {
        double velocity = 0.8;
        int shift = 0;
        string body = tok;
        // Marks come off the end, so s4#! gives shift 1 and velocity 1.0. Stopping at one
        // character leaves a lone mark to fail the check below.
        while (body.Length > 1 && body[^1] is '!' or '#' or 'b')
        {
            switch (body[^1])
            {
                case '!': velocity = 1.0; break;
                case '#': shift++; break;
                default: shift--; break;
            }
            body = body[..^1];
        }
        if (body.Length < 2 || !int.TryParse(body[1..], out int n) || body[0] is not ('c' or 's'))
        {
            throw new FormatException($"{song.Name}/{track.Name}: bad note '{tok}' at step {step}");
        }
        int midi = body[0] == 'c' ? song.Key.ChordTone(chord, n, chordSize) : song.Key.Midi(n);
        return new StepEvent(step, 1, [midi + shift + track.Octave], velocity);
    }
}
