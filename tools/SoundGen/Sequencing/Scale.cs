namespace SoundGen.Sequencing;

/// <summary>
/// A key: a root (MIDI note number) and the semitone steps of its mode. Patterns are written in scale
/// degrees, so a line can move to another key or mode by changing one value.
/// </summary>
public sealed record Scale(int Root, int[] Steps)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    /// <summary>MIDI note of a degree; degrees past the end (or below zero) climb (or fall) by octaves.</summary>
    public int Midi(int degree)
    {
        int n = Steps.Length;
        int octave = (int)Math.Floor(degree / (double)n);
        return Root + 12 * octave + Steps[degree - octave * n];
    }

    /// <summary>
    /// Tone <paramref name="index"/> of the chord stacked in thirds on <paramref name="chordDegree"/>: 0 is the
    /// root, 1 the third, 2 the fifth (3 the seventh when <paramref name="size"/> is 4); indexes past the top
    /// wrap into the next octave, so an arpeggio can run upward through the same chord.
    /// </summary>
    public int ChordTone(int chordDegree, int index, int size)
    {
        int octave = (int)Math.Floor(index / (double)size);
        int k = index - octave * size;
        return Midi(chordDegree + 2 * k) + 12 * octave;
    }

    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
